using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>The panel of the running challenge: what it asks for, how far it has come, and a bar of the share done.</summary>
public sealed class ChallengeStatus : HubPanel
{
    // Settings.
    public Text? ChallengeName;
    public Text? Passed;
    public Text? Need;
    public Image? Bar;

    public void Offer(int passed, int need, string name)
    {
        SetText(Need, ChallengeCount.Number(need));
        SetText(Passed, ChallengeCount.Of(passed, need));
        SetText(ChallengeName, name);
        if (Bar is not null) Bar.FillAmount = ChallengeCount.Share(passed, need);
        Open();
    }

    public void EmptyBar()
    {
        if (Bar is not null) Bar.FillAmount = 0f;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
