/*
 * Opens the desktop window over a game host whose scene is started by a callback on another thread
 * while the window opens. One test checks that the scene wakes with the window's screen size and
 * sound output and that the first frame shows it; the other that an exception from the callback
 * reaches the caller and leaves the window closed. Both use the scene made by Build, whose wall
 * carries a WakeRecord.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The first scene built on a worker while the window opens, as the game starts.</summary>
[Collection(GameWindows.Name)]
public sealed class WindowOpeningTests
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);

    [DisplayFact]
    public void A_scene_built_while_the_window_opens_wakes_with_the_windows_screen_and_sound_and_fills_the_first_frame()
    {
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "first.png");
        using var host = new GameHost(new HostOptions { Scenes = [TestHosts.Scene("wall", Build)], DataFolder = data.Path, Seed = 1 });
        // Starts as the test's own thread, so the check below also fails if the callback did not
        // run.
        var builtOn = Environment.CurrentManagedThreadId;
        var settings = new DesktopSettings { FrameLimit = 1, ScreenshotPath = shot };

        using (var window = DesktopWindow.TryOpen(host, settings, h =>
               {
                   builtOn = Environment.CurrentManagedThreadId;
                   h.StartAt("wall");
               }, out var problem))
        {
            Assert.True(window is not null, problem);
            Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
            var woke = host.Find("Wall")!.GetComponent<WakeRecord>()!;
            Assert.Equal((settings.Width, settings.Height), woke.Screen);
            Assert.Same(host.Audio.Output, woke.Sound);
            Assert.Equal(0, window.Run());
        }

        // The one frame drawn is the scene's, not a blank window.
        using var png = new PngPixels(shot);
        var centre = png[png.Width / 2, png.Height / 2];
        // Lit by the ambient light only, the wall is a dark red; an empty window is grey-blue.
        Assert.True(centre.R > 40 && centre.R > 4 * Math.Max(centre.G, centre.B), $"the first frame's centre is {centre}, not the red wall");
    }

    [DisplayFact]
    public void What_the_start_throws_comes_out_of_the_opening_with_the_window_closed_again()
    {
        using var data = new TempFolder();
        using var host = new GameHost(new HostOptions { Scenes = [TestHosts.Scene("wall", Build)], DataFolder = data.Path, Seed = 1 });

        // The throw happens in the callback, yet it must surface here with its own type and
        // message, not wrapped in another exception.
        var thrown = Assert.Throws<InvalidDataException>(() =>
            DesktopWindow.TryOpen(host, new DesktopSettings { FrameLimit = 1 }, _ => throw new InvalidDataException("no level here"), out _));

        Assert.Equal("no level here", thrown.Message);
        Assert.Null(host.Render);
        // Raylib keeps one window per process: a second opening only works once the first was closed.
        using var again = DesktopWindow.TryOpen(host, new DesktopSettings { FrameLimit = 1 }, out var problem);
        Assert.True(again is not null, problem);
        host.StartAt("wall");
        Assert.Equal(0, again.Run());
    }

    /// <summary>
    /// The camera stands 7 units from the wall's centre. With a 40 degree view it sees about 7 ×
    /// tan 20° = 2.5 units to each side there, far less than the wall's scale of 20, so the wall
    /// covers the picture's centre. Fog is off so that it cannot tint the red.
    /// </summary>
    private static void Build(GameHost host)
    {
        host.Lighting = new SceneLighting { FogEnabled = false };
        var camera = new GameObject(host, Camera.MainCameraName);
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        camera.AddComponent(new Camera { FieldOfView = 40f });
        var wall = new GameObject(host, "Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 2f);
        wall.Transform.LocalScale = new Vector3(20f, 20f, 1f);
        wall.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(Red) });
        wall.AddComponent(new WakeRecord());
    }

    /// <summary>
    /// Copies the screen size and sound output at the moment of waking. Reading them from the host
    /// later would show the window's values even if the object had woken too early.
    /// </summary>
    private sealed class WakeRecord : Component
    {
        public (int Width, int Height) Screen { get; private set; }

        public IAudioOutput? Sound { get; private set; }

        protected override void Awake()
        {
            Screen = (Host.Screen.Width, Host.Screen.Height);
            Sound = Host.Audio.Output;
        }
    }
}
