/*
 * Picks one benchmark run by the shape of the argument list and exits with the code that run
 * returns; an empty list starts the full benchmark, and a list that fits no pattern prints the
 * usage and returns 2.
 */
using System.Globalization;
using ZigzagKick.DesktopBench;
using ZigzagKick.Engine.Rendering;

// TryParse is case-sensitive here, so `Map` matches while `map` falls through to the usage.
return args switch
{
    ["--bare"] => BareWindow.Run(),
    ["--bare-meshes", var season, var data, var shadows, var msaa] when Enum.TryParse<ShadowMode>(shadows, out var mode) && IsSwitch(msaa) =>
        BareMeshes.Run(Number(season), data, mode, msaa == "on"),
    ["--season-frames", var season, var data, var shadows, var msaa] when Enum.TryParse<ShadowMode>(shadows, out var mode) && IsSwitch(msaa) =>
        SeasonFrames.Run(Number(season), data, mode, msaa == "on"),
    [] => DesktopBenchmark.Run(),
    _ => Usage(),
};

static bool IsSwitch(string value) => value is "on" or "off";

static int Number(string value) => int.Parse(value, CultureInfo.InvariantCulture);

static int Usage()
{
    Console.Error.WriteLine("Usage: ZigzagKick.DesktopBench [--bare | --bare-meshes SEASON DATA Map|Blob|None on|off | --season-frames SEASON DATA Map|Blob|None on|off]");
    return 2;
}
