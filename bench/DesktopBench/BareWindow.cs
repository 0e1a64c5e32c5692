using Raylib_cs;

namespace ZigzagKick.DesktopBench;

/// <summary>The yardstick: a raylib window with the game's window flags that draws one empty frame and closes.</summary>
internal static class BareWindow
{
    public const string FirstFrameMarker = "First frame drawn";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrameMarker);
        Console.Out.Flush();
        Raylib.CloseWindow();
        return 0;
    }
}
