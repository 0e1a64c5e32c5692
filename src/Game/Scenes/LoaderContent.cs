using ZigzagKick.Game.Menus.Daily;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes;

/// <summary>The loader's content: the week of daily rewards and the loading-screen tips.</summary>
public static class LoaderContent
{
    public static IReadOnlyList<DayReward> DailyRewards { get; } =
    [
        new(5, "BALLS", UiKit.BallSprite),
        new(8, "BALLS", UiKit.BallSprite),
        new(10, "BALLS", UiKit.BallSprite),
        new(12, "BALLS", UiKit.BallSprite),
        new(15, "BALLS", UiKit.BallSprite),
        new(20, "BALLS", UiKit.BallSprite),
        new(30, "BALLS", UiKit.BallSprite),
    ];

    public static IReadOnlyList<string> Tips { get; } =
    [
        "Tap when the ball is in the shoot zone to kick.",
        "A goal on your first try at a level wins extra balls.",
        "Slow motion gives you time to aim past the keeper.",
        "The shield keeps your ball when a kick misses.",
        "Come back every day: the daily reward grows through the week.",
        "Medals for distance and edge shots bring rewards in the medals panel.",
        "Out of balls? Watch a video to keep going.",
    ];

    /// <summary>Where the update button sends the player: the store app first, the web page when that fails.</summary>
    public const string StorePage = "market://details?id=com.zigzagkick.game";
    public const string WebPage = "https://zigzagkick.example/download";
}
