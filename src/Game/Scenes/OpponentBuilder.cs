using System.Collections.Immutable;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>A level's goalkeeper and defender spawners, dressed in the season's colours.</summary>
internal static class OpponentBuilder
{
    /// <summary>How high the keeper's and the spawners' volumes reach: above any hop of the ball.</summary>
    public const float VolumeHeight = 3f;

    private static readonly Color Shorts = Color.FromHex("#F4F4F4");
    private static readonly Color KeeperShorts = Color.FromHex("#22262E");
    private static readonly Color Gloves = Color.FromHex("#F4F4F4");
    private static readonly ImmutableArray<Color> Skins = [Color.FromHex("#E0AC69"), Color.FromHex("#8D5524"), Color.FromHex("#F1C27D"), Color.FromHex("#C68642")];
    private static readonly ImmutableArray<Color> Hair = [Color.FromHex("#2B1B10"), Color.FromHex("#111111"), Color.FromHex("#8A5A2B"), Color.FromHex("#1E1410")];

    private static readonly Quaternion FacingTheKicker = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>The keeper on the centre of the goal line, facing the kicker, watching a goal-wide volume in front of it.</summary>
    public static void Keeper(GameHost host, Transform map, LevelData level, KeeperData data, SeasonColors colours)
    {
        if (level.UpRights.Count < 2)
        {
            host.Log.Error($"'{map.GameObject.Name}' has a keeper but no goal posts to stand between; the keeper is left out.");
            return;
        }
        var left = level.UpRights[0].Center;
        var right = level.UpRights[1].Center;
        var spot = new Vector3((left.X + right.X) / 2f, 0f, left.Z);
        var kit = new FigureKit(colours.Keeper, KeeperShorts, colours.Keeper, Skins[0], Hair[0], Gloves);
        var template = KeeperTemplate(data, MathF.Abs(right.X - left.X), kit);
        host.Instantiate(template, map.TransformPoint(spot), map.Rotation * FacingTheKicker, map);
    }

    // The template builds itself again for the fresh keeper that takes over after a dive.
    private static Template KeeperTemplate(KeeperData data, float goalWidth, FigureKit kit)
    {
        Template? template = null;
        template = new Template("Goalkeeper", host =>
        {
            var keeper = FigureTemplates.Keeper(host, kit);
            keeper.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(goalWidth, VolumeHeight, data.AreaDepth),
                Center = new Vector3(0f, VolumeHeight / 2f, data.AreaDepth / 2f),
            });
            keeper.AddComponent(new GoalKeeperAI { Speed = data.Speed, RunBallSide = data.RunAtBall, Goalkeeper = template });
            return keeper;
        });
        return template;
    }

    /// <summary>A spawner whose defender stands at <see cref="DefenderData.At"/> and chases the ball inside its square.</summary>
    public static void Defender(GameHost host, Transform map, DefenderData data, int index, SeasonColors colours)
    {
        var spawner = new GameObject(host, $"Defender Spawner {index + 1:00}", map);
        spawner.Transform.LocalPosition = data.At;
        spawner.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(2f * data.Reach, VolumeHeight, 2f * data.Reach),
            Center = new Vector3(0f, VolumeHeight / 2f, 0f),
        });
        var kit = new FigureKit(colours.Defence, Shorts, colours.Defence, Skins[(index + 1) % Skins.Length], Hair[(index + 1) % Hair.Length]);
        spawner.AddComponent(new AiHandler { Speed = data.Speed, AiAgent = FigureTemplates.Defender(kit) });
    }
}
