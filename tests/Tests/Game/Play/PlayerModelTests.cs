using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Content;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>
/// The player model on a small content folder of its own: its rates for fixed levels and seeds stay in their bands,
/// so a change to the model (or to the game under it) that moves the measured curve shows here first.
/// </summary>
public sealed class PlayerModelTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zigzag-model-" + Guid.NewGuid().ToString("N"));
    private readonly GameContent _content;

    public PlayerModelTests()
    {
        Directory.CreateDirectory(_folder);
        var colours = File.ReadAllText(ContentFolder.SeasonPath(ContentFolder.Default, 1));
        var palette = colours[colours.IndexOf("\"colors\"", StringComparison.Ordinal)..colours.IndexOf("\"gift\"", StringComparison.Ordinal)];
        string[] levels =
        [
            """{ "width": 3.2, "legs": [3, 5, 5] }""",
            // A wall across the third leg, there half the time.
            """{ "width": 2.6, "legs": [3, 6, 6, 6], "obstacles": [ { "shape": "box", "at": { "turn": 2, "offset": [-3, 0.45, 3] }, "size": [3.2, 0.9, 0.3], "yaw": -45, "motion": { "randomDelay": 2, "blink": { "on": 1, "off": 1 } } } ] }""",
            """{ "width": 2, "legs": [3, 4, 4, 4, 4, 4, 4, 4, 7] }""",
            // The same defender on the edge of the second leg, slower than the ball and then faster: only a defender
            // who outruns the ball catches it.
            """{ "width": 2.6, "legs": [3, 6, 6, 6], "defenders": [ { "at": { "turn": 1, "offset": [3.85, 0, 2.15] }, "speed": 2, "reach": 1.7 } ] }""",
            """{ "width": 2.6, "legs": [3, 6, 6, 6], "defenders": [ { "at": { "turn": 1, "offset": [3.85, 0, 2.15] }, "speed": 6, "reach": 1.7 } ] }""",
        ];
        var all = Enumerable.Range(0, 10).Select(i => levels[Math.Min(i, levels.Length - 1)]);
        File.WriteAllText(ContentFolder.SeasonPath(_folder, 1), $$"""{ "season": 1, {{palette}} "levels": [ {{string.Join(",\n", all)}} ] }""");
        _content = new GameContent(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1, 0.93, 1.0)]
    [InlineData(2, 0.3, 0.7)]
    [InlineData(3, 0.85, 1.0)]
    [InlineData(4, 0.93, 1.0)]
    [InlineData(5, 0.1, 0.7)]
    public void The_person_scores_each_fixture_level_at_its_usual_rate(int level, double least, double most)
    {
        var rate = PlayerRun.Measure(_content, 1, level, attempts: 80, seed: 5);

        Assert.Equal(80, rate.Attempts);
        Assert.InRange(rate.Rate, least, most);
    }

    // Sloppier taps cost goals on a long narrow path; the same seed gives the same count in any run.
    [Fact]
    public void Wider_tap_errors_score_less_and_a_seed_repeats_its_run()
    {
        var sloppy = new TapHabits { ErrorSigma = 0.2f };

        var person = PlayerRun.Measure(_content, 1, 3, attempts: 60, seed: 2);
        var again = PlayerRun.Measure(_content, 1, 3, attempts: 60, seed: 2);
        var careless = PlayerRun.Measure(_content, 1, 3, attempts: 60, seed: 2, habits: sloppy);

        Assert.Equal(person, again);
        Assert.True(careless.Rate < person.Rate - 0.2, $"σ 0.2 s scored {careless.Rate:P0}, σ 45 ms {person.Rate:P0}");
    }
}
