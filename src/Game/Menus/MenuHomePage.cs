using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// On the menu's home page (MainMenuDefault): while it is on screen the shop button gives way to the
/// special-ball button and the camera stays sharp; leaving it puts the play screen back.
/// </summary>
public sealed class MenuHomePage : Component
{
    // Other parts of the hub may still be settling the screen when the page appears; a second pass wins.
    private const float SettleDelay = 0.3f;

    private MainMenuHandler? Hub => GameObject.GetComponentInParent<MainMenuHandler>();

    protected override void OnEnable()
    {
        ShowHome();
        StartCoroutine(ShowHomeAgain());
    }

    // Real time: the menu this page belongs to pauses the game.
    private IEnumerator ShowHomeAgain()
    {
        yield return new WaitForSecondsRealtime(SettleDelay);
        ShowHome();
    }

    private void ShowHome()
    {
        if (Hub is not { } hub) return;
        hub.BallShopBtn?.SetActive(false);
        hub.InGameSpecialBtn?.SetActive(true);
        hub.SetCameraEffectsOff();
    }

    protected override void OnDisable()
    {
        if (Hub is not { } hub) return;
        hub.BallShopBtn?.SetActive(true);
        hub.InGameSpecialBtn?.SetActive(false);
        SpecialBallsPanel.Of(Host)?.Widgets.BallsPanel?.SetActive(false);
        if (Camera.Main(Host)?.GetComponent<CameraHandler>() is { } follow) follow.Enabled = true;
    }
}
