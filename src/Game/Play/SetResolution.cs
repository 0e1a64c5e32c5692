using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Play;

/// <summary>Runs the game 720 pixels wide, full screen, with the height the main camera's aspect asks for.</summary>
public sealed class SetResolution : Component
{
    private const int Width = 720;

    protected override void Awake() => Apply(Host);

    /// <summary>Applies the 720-wide resolution, or says why it cannot.</summary>
    public static void Apply(GameHost host)
    {
        if (Camera.Main(host) is not { Aspect: > 0f } camera)
        {
            host.Log.Warning("No main camera with an aspect ratio; the screen resolution is left as it is.");
            return;
        }
        host.Screen.SetResolution(Width, (int)MathF.Floor(Width / camera.Aspect), fullScreen: true);
    }
}
