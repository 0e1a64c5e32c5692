using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes.Ui;

namespace ZigzagKick.Game.Scenes;

/// <summary>What a season scene's ball needs from the hub's canvas; <see cref="Perfect"/> is the banner its goal replays.</summary>
public sealed record HubCanvas(
    MainMenuHandler Hub,
    GameObject MainMenuPanel,
    GameObject ShootUI,
    GameObject GoalUI,
    GameObject ShootMedalUI,
    GameObject EndSeasonUI,
    GameObject SeasonProgressUI,
    GameObject SeasonProgressMainMenuBar,
    GameObject Perfect)
{
    /// <summary>The canvas's open panels, the latest on top.</summary>
    public PanelStack Panels => Hub.Panels;

    /// <summary>Hands the ball its banners and progress bars.</summary>
    public void ApplyTo(FootBallHandler ball)
    {
        ball.ShootUI = ShootUI;
        ball.GoalUI = GoalUI;
        ball.ShootMedalUI = ShootMedalUI;
        ball.EndSeasonUI = EndSeasonUI;
        ball.SeasonProgressUI = SeasonProgressUI;
    }
}

/// <summary>
/// Builds "UICanvas" for a season scene: the canvas with the level hub and every screen the hub shows.
/// Children are drawn in order, so the kick area comes first and notices last; later screens take taps first.
/// Every panel carries its controller (Menus/Panels), which puts it on the canvas's stack while it is shown.
/// Everything but the play screen is built hidden, except the menu: the scene's ball finds it by name when it
/// starts and takes it down then, so a season scene needs its "Soccer Ball" (built before or after the canvas).
/// </summary>
public static class HubCanvasBuilder
{
    public const string TapClip = "click";

    /// <param name="tapSound">The click played by menu buttons; the canvas's own when not given.</param>
    public static HubCanvas Build(GameHost host, Template? tapSound = null)
    {
        var canvas = new GameObject(host, MainMenuHandler.ObjectName);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PanelStack>();
        var hub = canvas.AddComponent<MainMenuHandler>();
        canvas.AddComponent<VideoAnswers>();
        var offers = canvas.AddComponent<LevelOffers>();
        hub.TapAudioEffect = tapSound ?? TapSound;
        var skins = canvas.AddComponent(new BallUnlockManager
        {
            ChallengeBallsList = SkinChallengeList.Create(BallSkins.Create()),
            BallChangeEffect = SkinChangeEffect.Template,
        });
        // Presenters beside the hub that more than one of the builders below fills, and the "+balls" of claimed rewards.
        canvas.AddComponent<ChallengeBoard>();
        canvas.AddComponent<MenuBadges>();
        var rewardBanner = canvas.AddComponent<BallsRewardBanner>();

        HudBuilder.BuildShootTouch(canvas, hub);
        HudBuilder.Build(canvas, hub);
        var banners = BannerBuilder.Build(canvas);
        BannerBuilder.BuildSequence(canvas, banners, BannerBuilder.BuildGoalReward(canvas));
        TutorialBuilder.Build(canvas);
        var menu = MenuBuilder.Build(canvas, hub, out var menuSeasonBar);
        hub.SeasonProgressMainMenuBar = menuSeasonBar;
        canvas.AddComponent(new MenuSeasonBar { Bar = menuSeasonBar });
        SpecialBallsBuilder.Build(canvas, offers);
        OutOfBallsBuilder.Build(canvas, offers);
        VideoOffersBuilder.Build(canvas, offers);
        ChallengeBuilder.Build(canvas, skins);
        MenuBuilder.BuildRating(canvas, hub);
        NoticeBuilder.BuildGift(canvas);
        BannerBuilder.BuildRewardFeedback(canvas, rewardBanner);
        NoticeBuilder.Build(canvas, hub);
        BreakPanelBuilder.Build(canvas);

        return new HubCanvas(hub, menu, banners.ShootUI, banners.GoalUI, banners.ShootMedalUI, banners.EndSeasonUI,
            banners.SeasonProgressUI, menuSeasonBar, banners.Perfect);
    }

    // The click is played the moment the copy wakes; the copy itself is gone by the end of the frame.
    private static readonly Template TapSound = new("TapSound", host =>
    {
        var sound = new GameObject(host, "TapSound");
        sound.AddComponent<AudioSource>().Clip = TapClip;
        host.Destroy(sound);
        return sound;
    });
}
