using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Scenes.Ui;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// Builds a season scene: its ten levels along +Z (see <see cref="SeasonLayout"/>), the stadium around them,
/// the camera, the sun, light and fog, the hub canvas, the season's hidden gift, and the ball wired to all of it.
/// </summary>
public static class SeasonSceneBuilder
{
    public const string SunName = "Directional Light";

    public static void Build(GameHost host, SeasonData season, bool finalSeason)
    {
        GameManagerBuilder.Ensure(host);
        if (season.Levels.Count != SeasonData.LevelCount)
        {
            host.Log.Error($"Season {season.Number} has {season.Levels.Count} levels; a season needs {SeasonData.LevelCount}.");
            if (season.Levels.Count == 0) return;
        }
        var colours = season.Colors;
        var layout = SeasonLayout.Of(season);
        var sounds = SoundTemplates.Create();

        SeasonMood.Light(host, colours);

        var levels = LevelBuilder.BuildAll(host, season, layout, sounds);
        StadiumBuilder.Build(host, season, layout, levels.Boards, finalSeason);
        var camera = CameraRig.Build(host, levels.Starts[0], colours);

        var canvas = HubCanvasBuilder.Build(host, sounds.Click);
        if (season.Gift is { } gift) HiddenGiftBuilder.Build(host, gift, canvas.Hub.GetComponent<Canvas>()?.SortOrder ?? 0);

        var ball = BallBuilder.Build(host, levels, canvas, sounds, EffectTemplates.Create(), camera.WinSpot);
        PlayFeedbackBuilder.Build(canvas, sounds);
        camera.Handler.Player = ball.Transform;
        camera.Handler.GameObject.AddComponent(new GoalCelebration { Ball = ball.GetComponent<FootBallHandler>() });
    }
}
