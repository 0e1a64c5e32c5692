using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>The banners the ball puts up during play.</summary>
internal readonly record struct PlayBanners(GameObject ShootUI, GameObject GoalUI, GameObject ShootMedalUI, GameObject EndSeasonUI,
    GameObject SeasonProgressUI, GameObject Perfect);

/// <summary>
/// Banners over the play screen and the reward feedback. None of them takes taps: the final kick is tapped
/// while "SHOOT!" is up.
/// </summary>
internal static class BannerBuilder
{
    private static readonly Vector2 StripSize = new(640f, 170f);

    /// <summary>How long "GOAL!" stays up before the goal's next banner.</summary>
    public const float GoalSeconds = 0.9f;

    /// <summary>How long "PERFECT!" stays up, after "GOAL!" and before a medal's banner.</summary>
    public const float PerfectSeconds = 0.9f;

    private const float MedalSeconds = 1.5f;
    private const float GoalRewardSeconds = 3f;

    public static PlayBanners Build(GameObject canvas)
    {
        var shoot = Strip(canvas, "ShootUI", "SHOOT!", Palette.Orange);
        var goal = Strip(canvas, "GoalUI", "GOAL!", Palette.Green);
        var endSeason = Strip(canvas, "EndSeasonUI", "SEASON COMPLETE!", Palette.Teal);

        var spot = Spot(canvas);
        var medal = UiKit.Place(canvas, "ShootMedalUI", spot.Anchor, spot.Position, new Vector2(600f, 150f), shown: false);
        UiKit.Paint(medal, Palette.Purple, 40f, blocksTaps: false);
        var medalIcon = UiKit.Box(medal, "MedalIcon", UiKit.Center, new Vector2(-220f, 0f), new Vector2(100f, 100f), Palette.Yellow, 50f,
            blocksTaps: false);
        UiKit.Box(medalIcon.GameObject, "Ribbon", UiKit.Center, Vector2.Zero, new Vector2(44f, 44f), Palette.Orange, 22f, blocksTaps: false);
        UiKit.Label(medal, "Caption", "", 48f, Palette.Ink, UiKit.Center, new Vector2(60f, 0f), new Vector2(440f, 120f));

        // At a level's start, with the play screen's other parts at the foot of the canvas, clear of the ball.
        var card = HudLayout.For(canvas.Host.Options.CanvasSize).SeasonCard;
        var progress = SeasonBarBuilder.Build(canvas, "SeasonProgressUI", card.Anchor, card.Position, instant: false, seasonCaption: false,
            shown: false);
        UiKit.Paint(progress, Palette.Card.WithAlpha(0.9f), 36f, blocksTaps: false);
        progress.AddComponent<BannerClearance>();

        // A smaller pill, after "GOAL!".
        var perfect = UiKit.Place(canvas, "Perfect", spot.Anchor, spot.Position, new Vector2(440f, 110f), shown: false);
        UiKit.Paint(perfect, Palette.Yellow, 44f, blocksTaps: false);
        UiKit.Caption(perfect, "Words", "PERFECT!", 64f, Palette.DarkInk);

        return new PlayBanners(shoot, goal, medal, endSeason, progress, perfect);
    }

    /// <summary>
    /// The "+1 BALL" of a goal at the frontier: a play banner, drawn under the menu and every panel, as the reset
    /// after that goal may open one (a won skin's claim) while it is still up.
    /// </summary>
    public static GameObject BuildGoalReward(GameObject canvas)
    {
        var banner = Strip(canvas, "OneBallRewardUi", "+1 BALL", Palette.Green, height: 110f);
        canvas.AddComponent(new GoalRewardBanner { Banner = banner, Words = banner.GetComponentInChildren<Text>(includeInactive: true) });
        return banner;
    }

    /// <summary>The order and whiles of the banners' turns on their spot: a goal, how it was scored, what it paid.</summary>
    public static void BuildSequence(GameObject canvas, PlayBanners banners, GameObject goalReward) =>
        canvas.AddComponent(new BannerSequence
        {
            Turns =
            [
                new BannerTurn(banners.GoalUI, GoalSeconds),
                new BannerTurn(banners.Perfect, PerfectSeconds),
                new BannerTurn(banners.ShootMedalUI, MedalSeconds),
                new BannerTurn(goalReward, GoalRewardSeconds),
                new BannerTurn(banners.ShootUI),
                new BannerTurn(banners.EndSeasonUI),
            ],
        });

    public static void BuildRewardFeedback(GameObject canvas, BallsRewardBanner banner)
    {
        var reward = UiKit.Place(canvas, "VideoBallRewardUi", UiKit.Top, new Vector2(0f, 150f), new Vector2(460f, 130f), shown: false);
        UiKit.Paint(reward, Palette.Green, 40f, blocksTaps: false);
        banner.Display = reward;
        UiKit.Label(reward, "Plus", "+", 72f, Palette.Ink, UiKit.Center, new Vector2(-150f, 0f), new Vector2(70f, 110f));
        banner.Amount = UiKit.Label(reward, "VideoBallRewardText", "0", 72f, Palette.Ink, UiKit.Center, new Vector2(-40f, 0f),
            new Vector2(150f, 110f));
        UiKit.Label(reward, "Unit", "BALLS", 44f, Palette.Ink, UiKit.Center, new Vector2(120f, 0f), new Vector2(170f, 110f));
    }

    // The one spot the play banners take turns on, clear of the goal at the final kick.
    private static HudSpot Spot(GameObject canvas) => HudLayout.For(canvas.Host.Options.CanvasSize).Banners;

    private static GameObject Strip(GameObject canvas, string name, string words, Color color, float height = 0f)
    {
        var size = height > 0f ? StripSize with { Y = height } : StripSize;
        var spot = Spot(canvas);
        var strip = UiKit.Place(canvas, name, spot.Anchor, spot.Position, size, shown: false);
        UiKit.Paint(strip, color, 44f, blocksTaps: false);
        UiKit.Caption(strip, "Words", words, size.Y * 0.6f, Palette.Ink);
        return strip;
    }
}
