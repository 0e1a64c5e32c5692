using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The two opponents' figures. Both face +Z from their root, their rig (with the animator) the root's first child
/// and their solid body the rig's child, tagged for the ball's contacts.
/// </summary>
internal static class FigureTemplates
{
    // The keeper's animator states, each entered by the parameter the goalkeeper sets.
    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string DiveLeftState = "DiveLeft";
    public const string DiveRightState = "DiveRight";

    /// <summary>
    /// A goalkeeper in gloves: ready stance, run, and dives. "Left" and "Right" are as the kicker sees them:
    /// the keeper faces the kicker, so its "Left" dive goes to its own right.
    /// </summary>
    public static GameObject Keeper(GameHost host, FigureKit kit)
    {
        var keeper = new GameObject(host, "Goalkeeper");
        var rig = FigureBuilder.Build(host, keeper.Transform, kit, out var body);
        Solid(body, Tags.Keeper);
        rig.AddComponent(new Animator { DefaultState = IdleState })
            .AddState(IdleState, FigureClips.Ready, enteredByParameter: "idle")
            .AddState(RunState, FigureClips.Run, enteredByParameter: "Run")
            .AddState(DiveLeftState, FigureClips.Dive(+1f), enteredByParameter: "Left")
            .AddState(DiveRightState, FigureClips.Dive(-1f), enteredByParameter: "Right");
        return keeper;
    }

    /// <summary>A defender who stands until its spawner lets its animator play, then runs.</summary>
    public static Template Defender(FigureKit kit) => new("Defender", host =>
    {
        var defender = new GameObject(host, "Defender");
        var rig = FigureBuilder.Build(host, defender.Transform, kit, out var body);
        Solid(body, Tags.Defence);
        rig.AddComponent(new Animator { DefaultState = RunState, Enabled = false }).AddState(RunState, FigureClips.Run);
        return defender;
    });

    private static void Solid(GameObject body, string tag)
    {
        body.Tag = tag;
        body.AddComponent(new CapsuleCollider
        {
            Radius = FigureBuilder.BodyRadius,
            Height = FigureBuilder.Height,
            Center = new Vector3(0f, FigureBuilder.Height / 2f, 0f),
        });
    }
}
