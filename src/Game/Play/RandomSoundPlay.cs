using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Plays one of several sounds at random: every entry (an object with a sound that plays when shown) is hidden
/// on load and one is shown when the scene starts. Build this object before its entries, so it hides them first.
/// </summary>
public sealed class RandomSoundPlay : Component
{
    public GameObject[] Sounds = [];

    protected override void Awake()
    {
        foreach (var sound in Sounds) sound.SetActive(false);
    }

    protected override void Start()
    {
        if (Sounds.Length > 0) Sounds[Host.EffectsRandom.Range(0, Sounds.Length)].SetActive(true);
    }
}
