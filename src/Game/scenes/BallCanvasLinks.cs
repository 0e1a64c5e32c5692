using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Scenes;

/// <summary>The objects on the hub canvas that the ball's controller shows and hides.</summary>
/// <param name="ShootUI">Banner shown while the ball is in the shoot zone.</param>
/// <param name="GoalUI">Goal banner.</param>
/// <param name="ShootMedalUI">Medal banner; its second child's text takes the medal's caption.</param>
/// <param name="EndSeasonUI">Season-complete banner.</param>
/// <param name="SeasonProgressUI">Ten-dot progress bar shown after a goal.</param>
/// <param name="SeasonProgressMainMenuBar">Progress bar of the main menu; its first child's second child shows the season number.</param>
public sealed record BallCanvasLinks(
    GameObject? ShootUI,
    GameObject? GoalUI,
    GameObject? ShootMedalUI,
    GameObject? EndSeasonUI,
    GameObject? SeasonProgressUI,
    GameObject? SeasonProgressMainMenuBar)
{
    /// <summary>A scene without a hub canvas: the controller skips its banners.</summary>
    public static readonly BallCanvasLinks None = new(null, null, null, null, null, null);
}

/// <summary>Builds a season scene's "UICanvas" with the hub and returns what the ball needs from it.</summary>
public delegate BallCanvasLinks HubCanvas(GameHost host, SoundTemplates sounds);
