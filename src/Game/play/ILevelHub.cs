namespace ZigzagKick.Game.Play;

/// <summary>
/// What the ball asks of the level hub on "UICanvas": the panels and offers it decides to open and the effects it
/// turns off. Whatever else the hub does when something happens to the ball, it does by listening to the ball's
/// events (<see cref="FootBallHandler.Kicked"/>, <see cref="FootBallHandler.Scored"/>, ...).
/// </summary>
public interface ILevelHub
{
    /// <summary>The in-level menu is on screen: taps do not kick while it is.</summary>
    bool MainMenuShown { get; }

    /// <summary>Shows or hides the menu panel as it is, without pausing or any other side effect.</summary>
    void ShowMainMenuPanel(bool shown);

    void SetCameraEffectsOn();

    /// <summary>Hides the markers of an active special ball.</summary>
    void TurnOffUiEffects();

    /// <summary>Shows or hides the touch area whose taps kick.</summary>
    void ShowShootTouch(bool shown);

    void CloseMainMenuPanel();

    void OpenMainMenuPanelBtn();

    void OpenSeasonsMenuPanel();

    /// <summary>The banner of the balls a first-time goal won.</summary>
    void GoalBallUiOn();

    void TutorialPanelContinueBtn();

    void SetChallengePassText(int passed);

    void OpenSkipOffer(bool twoVideos);

    void OpenMoreBallsAd(string videoType);

    /// <summary>The offer of more special-ball uses for a video.</summary>
    void ShowAbilityOffer();

    /// <summary>The offer of a free slow motion for a video.</summary>
    void ShowAbilityHelp();

    void OpenZeroBallsPanel();

    void OpenStartAgainPanel();
}
