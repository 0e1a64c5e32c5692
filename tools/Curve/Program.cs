using System.Globalization;
using ZigzagKick.BotPlayer;
using ZigzagKick.Curve;
using ZigzagKick.Game.Content;

// Measures every shipped level with the player model and reports the difficulty curve:
//   dotnet run --project tools/Curve -c Release -- [attempts] [docs/difficulty-curve.png]
// The table goes to the standard output (the same on every run); the plot to the PNG.
// With --fit <rounds> it fits the designer's trims to the curve's targets instead (see TrimSearch) and prints the
// trim table to paste into tools/Designer/LevelDesigner.cs, then the curve those trims give.
var numbers = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
var attempts = numbers.Count > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : PlayerRun.DefaultAttempts;
var plot = numbers.Count > 1 ? numbers[1] : Path.Combine("docs", "difficulty-curve.png");
var clock = System.Diagnostics.Stopwatch.StartNew();
IReadOnlyList<LevelRate> rates;
var fit = Array.IndexOf(args, "--fit");
if (fit >= 0)
{
    var rounds = fit + 1 < args.Length ? int.Parse(args[fit + 1], CultureInfo.InvariantCulture) : 6;
    (var trims, rates) = TrimSearch.Fit(attempts, rounds, Console.Error);
    Console.Write(TrimTable.Format(trims));
}
else
{
    rates = PlayerRun.MeasureAll(GameContent.Shipped(), attempts);
    CurvePlot.Save(rates, plot);
}
CurveReport.Print(rates, Console.Out);
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rates.Count} levels, {attempts} attempts each, in {clock.Elapsed.TotalSeconds:F0} s"));
return CurveReport.ShapeFaults(rates).Count == 0 ? 0 : 1;
