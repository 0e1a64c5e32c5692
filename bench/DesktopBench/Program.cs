using System.Globalization;
using ZigzagKick.DesktopBench;
using ZigzagKick.Engine.Rendering;

return args switch
{
    ["--bare"] => BareWindow.Run(),
    ["--bare-meshes", var season, var data] => BareMeshes.Run(int.Parse(season, CultureInfo.InvariantCulture), data),
    ["--season-frames", var season, var data] => SeasonFrames.Run(int.Parse(season, CultureInfo.InvariantCulture), data, ShadowMode.Map),
    ["--season-frames", var season, var data, var shadows] when Enum.TryParse<ShadowMode>(shadows, out var mode) =>
        SeasonFrames.Run(int.Parse(season, CultureInfo.InvariantCulture), data, mode),
    [] => DesktopBenchmark.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: ZigzagKick.DesktopBench [--bare | --bare-meshes SEASON DATA | --season-frames SEASON DATA [Map|Blob|None]]");
    return 2;
}
