/*
 * Runs a cube along x and trails it with this object in three stages. FixedUpdate moves the cube,
 * Update turns its position into a target, and LateUpdate closes part of the gap to that target.
 */
using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Play;

/// <summary>Prototype chase camera: a cube runs along x and this object follows it by a fraction each frame.</summary>
public sealed class CubeHandler : Component
{
    public const string PrototypeScene = "FootBall 02";

    public Transform? Cube1;
    public float Speed;
    public float Offset;
    public float CameraOffset;
    public Text? PositionText;

    private Vector3 _target;

    protected override void FixedUpdate()
    {
        // Speed is a distance per physics step, not per second.
        if (Cube1 is not null) Cube1.Position += new Vector3(Speed, 0f, 0f);
    }

    protected override void Update()
    {
        if (Cube1 is null) return;
        // Y and Z are this object's own, so the glide changes only x.
        _target = new Vector3(Cube1.Position.X + Offset, Transform.Position.Y, Transform.Position.Z);
        if (PositionText is not null) PositionText.Value = Cube1.Position.ToString("F1", CultureInfo.InvariantCulture);
        foreach (var e in Host.Input.PointerEvents)
        {
            if (e.Kind == InputEventKind.PointerDown && e.Button == PointerButton.Secondary) Host.Scenes.LoadScene(PrototypeScene);
        }
    }

    /// <summary>
    /// With CameraOffset 0.1, a gap of 10 shrinks to 9 in one frame.
    /// </summary>
    protected override void LateUpdate() => Transform.Position = Vector3.Lerp(Transform.Position, _target, Math.Clamp(CameraOffset, 0f, 1f));

    /// <summary>
    /// Calls compound: 0.1 becomes 0.4, then 1.6.
    /// </summary>
    public void SpeedHandler() => Speed *= 4f;
}
