using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

// The hub's side of the skin challenges: the HUD bar of the running challenge, the panels that show it, and its start
// and end. The skins and their offers are the BallUnlockManager's, beside the hub on this canvas.
public sealed partial class MainMenuHandler
{
    public GameObject? ButtonNewBallSkin;

    // The HUD bar of the running challenge.
    public Text? ChallengeNeedNumberText;
    public Text? ChallengeNameText;
    public Text? ChallengePassedText;
    public Image? ChallengeProgressBar;

    // The current-challenge panel.
    public Text? CurrentChallengeNeed;
    public Text? CurrentChallengePassed;
    public Text? CurrentChallengeName;
    public Image? CurrentChallengeBar;

    private BallUnlockManager? Skins => GetComponent<BallUnlockManager>();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Whole percent, as the bar shows it: 1 of 3 fills 0.33.
    private static float Share(int passed, int need) => need <= 0 ? 0f : passed * 100 / need / 100f;

    /// <summary>The reward of the challenge video: the offered skin's challenge runs from now on.</summary>
    public void StartChallengeProgress()
    {
        var skins = Skins;
        if (skins is null) return;
        if (skins.ActiveIndex <= 0 || skins.ActiveChallengeNumberNeed <= 0)
        {
            // A reward with no offer behind it (the scene changed meanwhile) starts nothing.
            Host.Log.Warning("A challenge video was rewarded with no challenge offered; none starts.");
            Panels.Close(VideoLoadingPanel);
            return;
        }
        Panels.Close(UnlockBallADPanel);
        Panels.Close(VideoLoadingPanel);
        Show(ChallengeProgress);
        _progress.ChallengeIsActive = true;
        _progress.ChallengeNumberNeed = skins.ActiveChallengeNumberNeed;
        _progress.ChallengeNumberPassed = 0;
        _progress.ActiveChallengeName = skins.ActiveChallengeName;
        _progress.ChallengeType = skins.ActiveChallengeType;
        _progress.ActiveChallengeIndex = skins.ActiveIndex;
        SetChallengePassText(0);
        Notifs();
        // The offer stopped the game; the challenge is played at once.
        if (!Panels.IsOpen(MainMenuPanel)) Time.TimeScale = PlayTimeScale;
        new AnalyticsEvents(Host.Analytics(), _progress).ChallengePopup("AcceptPopUp");
    }

    private float PlayTimeScale => SpecialBalls?.PlayTimeScale ?? 1f;

    /// <summary>Writes the challenge count even while its widget is hidden (behind the menu), so it is right when shown again.</summary>
    public void SetChallengePassText(int passed)
    {
        var need = _progress.ChallengeNumberNeed;
        SetText(ChallengeNeedNumberText, Number(need));
        SetText(ChallengeNameText, _progress.ActiveChallengeName);
        SetText(ChallengePassedText, Number(passed) + "/" + Number(need));
        if (ChallengeProgressBar is not null) ChallengeProgressBar.FillAmount = Share(passed, need);
    }

    public void OpenCurrentChallenge()
    {
        var need = _progress.ChallengeNumberNeed;
        var passed = _progress.ChallengeNumberPassed;
        SetText(CurrentChallengeNeed, Number(need));
        SetText(CurrentChallengePassed, Number(passed) + "/" + Number(need));
        SetText(CurrentChallengeName, _progress.ActiveChallengeName);
        if (CurrentChallengeBar is not null) CurrentChallengeBar.FillAmount = Share(passed, need);
        Panels.Push(CurrentChallenge);
    }

    public void OpenCompleteChallenge() => Panels.Push(AllChallengesDone);

    /// <summary>
    /// The running challenge is done: it ends, and the claim panel offers its skin. The skin is the challenge's own,
    /// read before the challenge is cleared, whatever skin was chosen in the ball menu meanwhile.
    /// </summary>
    public void OpenClaimUnlockedBall()
    {
        var skins = Skins;
        if (skins is not null && _progress.ChallengeIsActive) skins.ActiveIndex = _progress.ActiveChallengeIndex;
        _progress.ChallengeIsActive = false;
        _progress.ChallengeNumberNeed = 0;
        _progress.ChallengeNumberPassed = 0;
        _progress.ChallengeType = 0;
        _progress.ActiveChallengeName = "";
        _progress.ActiveChallengeIndex = 0;

        if (ChallengeProgressBar is not null) ChallengeProgressBar.FillAmount = 0f;
        if (CurrentChallengeBar is not null) CurrentChallengeBar.FillAmount = 0f;
        SetText(ChallengeNameText, "");
        SetText(ChallengePassedText, "0");
        Show(ChallengeProgress, false);
        skins?.UnlockReward();
        Panels.Close(UnlockBallADPanel);
        Panels.Close(VideoLoadingPanel);
        Panels.Push(ClaimUnlockedBallPanel);
        Notifs();
    }

    public void CloseUnlockBallAD() => Panels.Close(UnlockBallADPanel);

    public void CloseClaimUnlockedBall() => Panels.Close(ClaimUnlockedBallPanel);

    /// <summary>The OK of the current-challenge and all-done panels: back to play.</summary>
    public void CloseChallengePanels()
    {
        Panels.Close(CurrentChallenge);
        Panels.Close(AllChallengesDone);
        Time.TimeScale = PlayTimeScale;
        Show(ChallengeProgress, _progress.ChallengeIsActive);
    }

    /// <summary>The menu's challenge button.</summary>
    public void ChallengeBtn() => Skins?.DelayCheckUnlockBall();

    public void CloseShopPanelOnly() => Panels.Close(ShopPanel);

    // An invitation: lit while no challenge runs and some skin is still to be won.
    private bool ChallengeBadgeLit => !_progress.ChallengeIsActive && Skins?.ChallengeAllDone != true;
}
