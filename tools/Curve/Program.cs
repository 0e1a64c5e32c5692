using System.Globalization;
using ZigzagKick.BotPlayer;
using ZigzagKick.Curve;
using ZigzagKick.Game.Scenes.Content;

// Measures every shipped level with the player model and reports the difficulty curve:
//   dotnet run --project tools/Curve -c Release -- [attempts] [docs/difficulty-curve.png]
// The table goes to the standard output (the same on every run); the plot to the PNG. With --trims, the designer's
// trim table refitted from this measurement follows, to paste into tools/Designer/LevelDesigner.cs.
var attempts = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : PlayerRun.DefaultAttempts;
var plot = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : Path.Combine("docs", "difficulty-curve.png");
var content = GameContent.Shipped();
var clock = System.Diagnostics.Stopwatch.StartNew();
var rates = PlayerRun.MeasureAll(content, attempts);
CurveReport.Print(rates, Console.Out);
CurvePlot.Save(rates, plot);
if (args.Contains("--trims")) Console.Write(TrimFit.Table(rates));
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rates.Count} levels, {attempts} attempts each, in {clock.Elapsed.TotalSeconds:F0} s; plot in {plot}"));
return CurveReport.ShapeFaults(rates).Count == 0 ? 0 : 1;
