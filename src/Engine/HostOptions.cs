using System.Numerics;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.Timing;

namespace ZigzagKick.Engine;

public sealed record HostOptions
{
    /// <summary>The build list, in build order.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>Folder of the preference store; null gives the host a private temporary folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of the host's random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Frame length used by the headless stepping calls.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    public float FixedDeltaTime { get; init; } = GameTime.DefaultFixedDeltaTime;

    /// <summary>The reference canvas the user interface is laid out on, in canvas units (origin top-left, y down).</summary>
    public Vector2 CanvasSize { get; init; } = new(720, 1280);

    /// <summary>Registers the host's services (<see cref="GameHost.Services"/>) as the host is made, before any scene.</summary>
    public Action<GameHost>? RegisterServices { get; init; }
}
