using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The special balls shown the first time they are there, a page at a time. Finishing it is stored, so it comes
/// once; until then it wants its own answer and the back key stops at it.
/// </summary>
public sealed class SpecialBallTutorial : HubPanel
{
    public GameObject[] Pages = [];

    public int Page { get; private set; }

    public SpecialBallTutorial()
    {
        Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume | PanelHolds.ExitOnBack;
        BackKey = BackKeyRule.StopsHere;
    }

    protected override void Awake() => ShowPage(0);

    /// <summary>On to the next page; past the last one the tutorial is done for good.</summary>
    public void Next()
    {
        if (Page + 1 < Pages.Length)
        {
            ShowPage(Page + 1);
            return;
        }
        GameManagerObject.Ensure(Host).SpecialBallInGameTutorial = 1;
        Close();
        ShowPage(0);
    }

    private void ShowPage(int page)
    {
        Page = page;
        for (var i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == page);
    }
}
