/*
 * Create makes a fresh set of templates, and Sound supplies the recipe for each: an object with an
 * audio source and a removal timer.
 */
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Scenes;

/// <summary>One-shot sounds of a scene: each copy plays its clip as it appears and removes itself shortly after.</summary>
public sealed record SoundTemplates(Template Kick, Template Goal, Template Crash, Template Glass, Template Whistle, Template Click, Template Groan)
{
    /// <summary>
    /// One value for every clip, whatever its length, so a longer sound needs a larger value here.
    /// </summary>
    private const float Lifetime = 2f;

    public static SoundTemplates Create() => new(
        Sound("kick"), Sound("goal"), Sound("crash"), Sound("glass"), Sound("whistle"), Sound("click", volume: 0.6f),
        Sound("groan", volume: 0.8f));

    /// <summary>
    /// The lambda captures clip and volume, so each copy gets its own object with the same
    /// settings.
    /// </summary>
    private static Template Sound(string clip, float volume = 1f) => new("Sound " + clip, host =>
    {
        var sound = new GameObject(host, "Sound " + clip);
        sound.AddComponent(new AudioSource { Clip = clip, Volume = volume, PlayOnAwake = true });
        sound.AddComponent(new DestroyerTimer { Timer = Lifetime });
        return sound;
    });
}
