using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>The play screen's bar of the running challenge: its name, its count and a fill of the share done.</summary>
public sealed class ChallengeBar : Component
{
    // Settings.
    public Text? ChallengeName;
    public Text? Count;
    public Image? Fill;

    public void Show(bool shown = true) => GameObject.SetActive(shown);

    /// <summary>Writes the count even while the bar is hidden (behind the menu), so it is right when shown again.</summary>
    public void Write(int passed, int need, string name)
    {
        SetText(ChallengeName, name);
        SetText(Count, ChallengeCount.Of(passed, need));
        if (Fill is not null) Fill.FillAmount = ChallengeCount.Share(passed, need);
    }

    /// <summary>No challenge runs: the bar is emptied and put away.</summary>
    public void Clear()
    {
        if (Fill is not null) Fill.FillAmount = 0f;
        SetText(ChallengeName, "");
        SetText(Count, "0");
        Show(false);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
