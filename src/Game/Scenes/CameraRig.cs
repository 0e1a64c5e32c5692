using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>"Main Camera" behind and above the ball, following it along the path.</summary>
internal sealed record CameraRig(CameraHandler Handler, Transform WinSpot)
{
    public const string BlurState = "CameraImageEffects";

    /// <summary>Where the camera sits relative to the ball at the start: behind, above, looking down the path.</summary>
    public static readonly Vector3 BehindBall = new(0f, 5.6f, -8.4f);

    /// <summary>How closely the camera trails the ball in each phase of an attempt.</summary>
    public static readonly CameraTuning Smoothing = new();

    // Low enough that the stands, the floodlights and a band of sky show above the far pitch.
    private const float Pitch = 27f;
    private const float MenuBlur = 3f;
    private const float MenuSaturation = 0.55f;
    private const float BlurInSeconds = 0.4f;

    public static CameraRig Build(GameHost host, Vector3 ballStart, SeasonColors colours)
    {
        var obj = new GameObject(host, Camera.MainCameraName);
        obj.Transform.Position = ballStart + BehindBall;
        obj.Transform.LocalEulerAngles = new Vector3(Pitch, 0f, 0f);
        obj.AddComponent(new Camera
        {
            FieldOfView = 60f,
            FarClip = 260f,
            Background = colours.SkyTop,
            BackgroundBottom = colours.SkyBottom,
        });
        // The camera follows the ball sideways and forward, never up or down: a ball falling off the path drops
        // through the view until its reset. Trailing a little, it keeps the ball in the middle 60% of the width.
        var handler = obj.AddComponent(new CameraHandler
        {
            FollowPosition = true,
            FollowMode = EnumAxis.XZPosition,
            XOffset = 1f,
            Smoothing = Smoothing,
            LerpSpeed = Smoothing.Ready,
        });
        // The menu backdrop: the hub enables this animator behind its menus and disables it again in play.
        var blurIn = new AnimationClip(BlurState, BlurInSeconds, loop: false, (target, t) =>
        {
            var camera = target.GetComponent<Camera>()!;
            var share = t / BlurInSeconds;
            camera.BlurSize = MenuBlur * share;
            camera.Saturation = 1f + (MenuSaturation - 1f) * share;
            camera.SaturationEnabled = t > 0f;
        });
        obj.AddComponent(new Animator { DefaultState = BlurState, Enabled = false }).AddState(BlurState, blurIn);

        var winSpot = new GameObject(host, "Win Spot", obj.Transform);
        winSpot.Transform.LocalPosition = new Vector3(0f, 1f, 9f);

        return new CameraRig(handler, winSpot.Transform);
    }
}
