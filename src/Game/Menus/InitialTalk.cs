using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>A random tip on the loading screen, for players who have already played; new players see none.</summary>
public sealed class InitialTalk : Component
{
    private const float TipDelay = 0.2f;

    public GameObject? TalkPanel;
    public Text? TalkText;
    public IReadOnlyList<string> Talks = [];

    protected override void Start()
    {
        TalkPanel?.SetActive(false);
        if (GameManagerObject.Ensure(Host).BestLevel > 0) Invoke(ShowTip, TipDelay);
    }

    private void ShowTip()
    {
        if (Talks.Count == 0) return;
        if (TalkText is not null) TalkText.Value = Talks[Host.EffectsRandom.Range(0, Talks.Count)];
        TalkPanel?.SetActive(true);
    }
}
