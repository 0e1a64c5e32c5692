using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Audio;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.Desktop.Text;
using ZigzagKick.Engine.Desktop.UI;
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.UI;
using Rectangle = System.Drawing.Rectangle;

namespace ZigzagKick.Engine.Desktop;

/// <summary>
/// The game's window: runs the host's frames at the display rate with the real frame time,
/// draws its scene and then its user interface letterboxed into the window, feeds it the window's
/// size, mouse, keyboard, typed text, gamepad and focus, and plays its sounds.
/// Check <see cref="DisplayProbe"/> before opening one.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(10, 12, 16, 255);

    private readonly GameHost _host;
    private readonly DesktopSettings _settings;
    private readonly WindowInput _input;
    private readonly SceneRenderer _renderer;
    private readonly UiRenderer _ui;
    private readonly TypedTextRouter _typing = new();
    private readonly RaylibAudioOutput? _audio;
    // Where the canvas lies in the window this frame; clicks and drawing both go through it.
    private CanvasViewport _viewport;
    private int _frame;
    private string? _captureProblem;
    private volatile bool _closeRequested;

    private DesktopWindow(GameHost host, DesktopSettings settings, Task<FontRaster?> font, Task<RaylibAudioOutput?> audio)
    {
        _host = host;
        _settings = settings;
        Font = GameFont.Load(font.Result, host.Log.Warning);
        _renderer = new SceneRenderer(Font);
        _ui = new UiRenderer(new TextDrawer(Font), host.Log.Warning);
        _input = new WindowInput();
        _audio = audio.Result;
        host.Audio.Output = _audio;
        host.Render = DrawFrame;
        // Before the first scene is built, so components that read the screen when they wake see the window.
        ReportScreen();
    }

    public GameFont Font { get; }

    /// <summary>Raised after each frame was shown, with its number counted from 1.</summary>
    public event Action<int>? FrameDrawn;

    /// <summary>Opens the window, or returns null with the reason when the system would not give one.</summary>
    public static DesktopWindow? TryOpen(GameHost host, DesktopSettings settings, out string? problem)
    {
        RaylibLog.RouteTo(host.Log);
        // Rasterising the font and opening the sound device need no window: do them while it opens.
        var log = host.Log;
        var font = Task.Run(() => FontRaster.Create(settings.FontPath, log.Warning));
        var audio = Task.Run(() => RaylibAudioOutput.TryOpen(log.Warning));
        var flags = ConfigFlags.ResizableWindow;
        // Asked for at opening; a display without multisampling gives a plain window instead.
        if (host.RenderQuality.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (settings.FrameLimit is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            problem = "The window could not be opened (no usable OpenGL 3.3 context).";
            audio.Result?.Dispose();
            return null;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.FrameLimit is null)
        {
            var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(rate > 0 ? rate : 60);
        }
        problem = null;
        return new DesktopWindow(host, settings, font, audio);
    }

    /// <summary>
    /// Runs until the window is closed or the frame limit is reached; 0 when all went well. With a
    /// <paramref name="feed"/> the frames and their input come from it, and the player's input only watches for
    /// the window closing.
    /// </summary>
    public int Run(IFrameFeed? feed = null)
    {
        var limit = _settings.FrameLimit;
        while (!_closeRequested && !_host.QuitRequested && !Raylib.WindowShouldClose())
        {
            ReportScreen(toHost: feed is null);
            _input.Poll(feed is null ? _host.Input : new InputState(), _viewport, typing: _host.Ui.FocusedInput is not null);
            if (feed is null) _typing.Deliver(_input.Text, _host.Ui);
            else _input.Text.Clear();
            if (_input.FullscreenToggled) Raylib.ToggleBorderlessWindowed();
            float delta;
            if (feed is not null)
            {
                if (!feed.TryNext(out delta)) break;
            }
            else
            {
                delta = limit is null ? Math.Min(Raylib.GetFrameTime(), DesktopSettings.MaxFrameDelta) : DesktopSettings.FixedFrameDelta;
            }
            try
            {
                _host.Frame(delta);
            }
            catch (Exception e)
            {
                _host.Log.Error($"The frame loop stopped: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                return 1;
            }
            if (_frame == 1) ReportStartUp();
            if (_frame == 2) _renderer.PrepareEffects();
            FrameDrawn?.Invoke(_frame);
            if (_captureProblem is not null) return 1;
            if (_frame >= limit) break;
        }
        return 0;
    }

    /// <summary>Ends <see cref="Run"/> after the frame under way, as closing the window does; safe from any thread.</summary>
    public void RequestClose() => _closeRequested = true;

    // The host's screen follows the window: from its opening, and whenever it is resized or goes full screen.
    // The window keeps the size the player gave it, so a resolution the game asked for is put right here too.
    // A replay brings the screen it was recorded on, so then only the drawing follows the window.
    private void ReportScreen(bool toHost = true)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var fullScreen = Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        _viewport = new CanvasViewport(new Vector2(width, height), _host.Options.CanvasSize);
        var screen = _host.Screen;
        if (!toHost || (width, height, fullScreen) == (screen.Width, screen.Height, screen.FullScreen)) return;
        screen.SetResolution(width, height, fullScreen);
    }

    private void DrawFrame()
    {
        _frame++;
        var window = new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        // Whole pixels for the 3D viewport; the user interface is drawn at the exact scale over it.
        _renderer.Draw(_host, Rectangle.Round(_viewport.CanvasArea), window);
        _ui.Draw(_host, _viewport);
        if (_settings.ScreenshotPath is { } path && _frame == _settings.FrameLimit)
        {
            _captureProblem = ScreenCapture.Save(path);
            if (_captureProblem is null) _host.Log.Info($"Screenshot saved to '{Path.GetFullPath(path)}'.");
            else _host.Log.Error(_captureProblem);
        }
        Raylib.EndDrawing();
    }

    private void ReportStartUp()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _host.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after start ({Font.GlyphCount} glyphs loaded in {Font.LoadTime.TotalMilliseconds:0} ms).");
    }

    public void Dispose()
    {
        _host.Render = null;
        _host.Audio.Output = null;
        _audio?.Dispose();
        _input.Dispose();
        _ui.Dispose();
        _renderer.Dispose();
        Font.Dispose();
        Raylib.CloseWindow();
    }
}
