using System.Diagnostics;
using System.Drawing;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Audio;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.Desktop.Text;
using ZigzagKick.Engine.Desktop.Window;

namespace ZigzagKick.Engine.Desktop;

/// <summary>
/// The game's window: runs the host's frames at the display rate with the real frame time,
/// draws its scene letterboxed into the window, feeds it mouse, keyboard, gamepad and focus,
/// and plays its sounds. Check <see cref="DisplayProbe"/> before opening one.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(10, 12, 16, 255);

    private readonly GameHost _host;
    private readonly DesktopSettings _settings;
    private readonly WindowInput _input;
    private readonly SceneRenderer _renderer;
    private readonly RaylibAudioOutput? _audio;
    private int _frame;
    private string? _captureProblem;

    private DesktopWindow(GameHost host, DesktopSettings settings, Task<FontRaster?> font, Task<RaylibAudioOutput?> audio)
    {
        _host = host;
        _settings = settings;
        Font = GameFont.Load(font.Result, host.Log.Warning);
        Text = new TextDrawer(Font);
        _renderer = new SceneRenderer(Font);
        _input = new WindowInput();
        _audio = audio.Result;
        host.Audio.Output = _audio;
        host.Render = DrawFrame;
    }

    public GameFont Font { get; }

    /// <summary>Draws text in window pixels with the game font; the UI drawer shares it.</summary>
    public TextDrawer Text { get; }

    /// <summary>Text typed into the window, for the focused input field.</summary>
    public TextInputQueue TypedText => _input.Text;

    public Letterbox Letterbox { get; private set; }

    /// <summary>Drawn over the scene each frame, in window pixels; the user interface goes here.</summary>
    public Action<Letterbox>? DrawOverlay { get; set; }

    /// <summary>Raised after each frame was shown, with its number counted from 1.</summary>
    public event Action<int>? FrameDrawn;

    /// <summary>Opens the window, or returns null with the reason when the system would not give one.</summary>
    public static DesktopWindow? TryOpen(GameHost host, DesktopSettings settings, out string? problem)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Rasterising the font and opening the sound device need no window: do them while it opens.
        var log = host.Log;
        var font = Task.Run(() => FontRaster.Create(settings.FontPath, log.Warning));
        var audio = Task.Run(() => RaylibAudioOutput.TryOpen(log.Warning));
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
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

    /// <summary>Runs until the window is closed or the frame limit is reached; 0 when all went well.</summary>
    public int Run()
    {
        var limit = _settings.FrameLimit;
        while (!Raylib.WindowShouldClose())
        {
            Letterbox = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _input.Poll(_host.Input, Letterbox);
            if (_input.FullscreenToggled) Raylib.ToggleBorderlessWindowed();
            var delta = limit is null ? Math.Min(Raylib.GetFrameTime(), DesktopSettings.MaxFrameDelta) : DesktopSettings.FixedFrameDelta;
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

    private void DrawFrame()
    {
        _frame++;
        var area = Letterbox.Area;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        _renderer.Draw(_host, area, new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        DrawOverlay?.Invoke(Letterbox);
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
        _renderer.Dispose();
        Font.Dispose();
        Raylib.CloseWindow();
    }
}
