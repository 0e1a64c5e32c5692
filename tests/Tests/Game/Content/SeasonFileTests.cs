/*
 * Feeds season and tutorial text to the content parsers and checks both the data that comes out
 * and the messages for bad input. Season builds a whole file around one interesting level, always
 * the third, so a test writes just the part it is about. The good case covers the hazard lists and
 * the defaults for fields left out, and the table of bad files pairs a text with a piece of the
 * message it must cause. Failures are expected as ContentException, with the file's name at the
 * start.
 */
using System.Numerics;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Tests.Game.Content;

public class SeasonFileTests
{
    /// <summary>
    /// Holds the whole colors field without a trailing comma, which Season adds. The pitch colour
    /// occurs once, so a test can spoil it with a plain Replace.
    /// </summary>
    private const string Colours = """
        "colors": {
          "pitch": "#2F7D32", "wall": "#F2F2F2", "path": "#A8D86E", "defence": "#D84343", "seats": "#3B6FB6",
          "skyTop": "#5FA8E8", "skyBottom": "#CFE8F7", "ambient": "#6A7080", "fog": "#B9DAF0", "keeper": "#FFD21F", "floodlights": 0.4,
          "homeShirts": ["#E53935"], "awayShirts": ["#1E88E5"]
        }
        """;

    private const string Plain = """{ "width": 3, "legs": [3, 6, 6] }""";

    /// <summary>A season file whose third level is <paramref name="third"/> and the others plain.</summary>
    private static string Season(string third = Plain, int number = 3, int count = 10, string extra = "")
    {
        // Index 2 is level 3, the number the error messages use. A count below 3 would silently
        // drop the level under test.
        var levels = Enumerable.Range(0, count).Select(i => i == 2 ? third : Plain);
        // With two dollar signs, single braces are plain JSON and double ones insert values. The
        // comment line and the comma after the last level are part of the text, so a good parse
        // also shows that the parser accepts both.
        return $$"""
            // a season for the tests
            { "season": {{number}}, {{Colours}}, {{extra}} "levels": [ {{string.Join(",\n", levels)}}, ] }
            """;
    }

    [Fact]
    public void A_season_reads_its_levels_and_every_hazard_kind_with_places_by_turn()
    {
        // Four legs make three turns. The file counts turns from 1, so turn 2 here is Turns[1] in
        // the parsed level.
        var third = """
            {
              "width": 2.8, "legs": [3, 6, 5, 6], "guardedTurns": [1], "shotBlocker": true,
              "keeper": { "speed": 2, "runAtBall": true },
              "defenders": [ { "at": { "turn": 2, "offset": [0, 0, 1.5] }, "speed": 2.5, "reach": 3 } ],
              "obstacles": [ { "shape": "box", "at": [0, 0.5, 8], "size": [4, 1, 0.4], "color": "#FFAA00",
                               "motion": { "axis": "y", "rotate": { "speed": 30, "limit": 45 }, "randomDelay": 1 } },
                             { "shape": "cylinder", "at": { "turn": 1 }, "size": [1, 1, 1],
                               "motion": { "grow": { "speed": 0.2, "max": 2, "reverse": true }, "blink": { "on": 1, "off": 0.5, "stayCollider": true } } } ],
              "bricks": [ { "at": { "turn": 3 }, "columns": 4, "rows": 2 } ],
              "gates": [ { "button": { "turn": 1 }, "gate": { "turn": 2 }, "size": [3, 1.5, 0.3] } ],
              "teleporters": [ { "at": [0, 0.5, 4], "to": [[0, 0.5, 20], { "turn": 3 }] } ],
              "stars": [ { "at": { "turn": 2 } } ],
              "lights": [ { "at": [0, 4, 10], "color": "#FFEECC", "range": 15 } ],
              "tutorial": [ { "at": { "turn": 1 } }, { "at": [0, 1, 12], "size": [6, 2, 0.5], "yaw": 45 } ]
            }
            """;
        var season = SeasonFile.Parse(Season(third, extra: "\"gift\": { \"level\": 4, \"balls\": 3 },"), "season-03.json", 3);

        Assert.Equal(10, season.Levels.Count);
        // The file counts levels from 1 and the data from 0, so level 4 is stored as 3; the three
        // balls stay 3.
        Assert.Equal(new HiddenGiftData(3, 3), season.Gift);
        var level = season.Levels[2];
        var h = level.Hazards;
        // The file gives the speed and runAtBall; the 6 is filled in by the parser.
        Assert.Equal(new KeeperData(2f, true, 6f), h.Keeper);
        var turn2 = level.Turns[1];
        // An offset is added to the turn's position: X is unchanged, Z grows by 1.5, and the
        // height is 0.
        Assert.Equal(new Vector3(turn2.X, 0f, turn2.Z + 1.5f), h.Defenders.Single().At);
        Assert.Equal(ObstacleShape.Box, h.Obstacles[0].Shape);
        // The rotation has no reverse field in the file and reads as false, while the grow motion
        // below sets it to true.
        Assert.Equal(new RotateMotion(30f, false, 45f), h.Obstacles[0].Motion.Rotate);
        Assert.Equal(1f, h.Obstacles[0].Motion.RandomDelay);
        Assert.Equal(new GrowMotion(0.2f, 2f, true), h.Obstacles[1].Motion.Grow);
        Assert.Equal(new BlinkMotion(1f, 0.5f, true), h.Obstacles[1].Motion.Blink);
        Assert.Equal((4, 2), (h.Bricks[0].Columns, h.Bricks[0].Rows));
        Assert.Equal(2, h.Teleporters[0].Destinations.Count);
        Assert.Single(h.Stars);
        Assert.Equal(15f, h.Lights[0].Range);
        // One guarded turn and the shot blocker together give two entries.
        Assert.Equal(2, level.Defence.Count);
        var turn1 = level.Turns[0];
        // The first volume names just a turn, so it gets the default size 2 by 3 by 2, height 0
        // and no yaw. The second keeps the size and the yaw of 45 it was given.
        Assert.Equal([new Block(turn1 with { Y = 0f }, new Vector3(2f, 3f, 2f)), new Block(new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 0.5f), 45f)],
            level.TutorialVolumes);
        // A level that leaves the hazard fields out gets empty lists, not null ones, but its
        // keeper is null.
        Assert.Empty(season.Levels[0].TutorialVolumes);
        Assert.Null(season.Levels[0].Hazards.Keeper);
        Assert.Empty(season.Levels[0].Hazards.Obstacles);
    }

    /// <summary>
    /// Messages count levels from 1 but list entries from 0, so the first obstacle of the third
    /// level is "level 3, obstacles[0]". The distances can be checked by hand. Legs run at 45
    /// degrees, so a leg 1 forward is 1.41 long, and that is the gap between its neighbours. An
    /// obstacle 6 sideways from a turn is 6 / 1.414 = 4.24 from the leg's middle line, and less
    /// half the width of 3 that leaves 2.74.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { Season("""{ "width": 3, "legs": [3, 6, 6], "obstacles": [ { "shape": "cone", "at": [0,0,5], "size": [1,1,1] } ] }"""), "level 3, obstacles[0]: unknown shape \"cone\"" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "obstacels": [] }"""), "level 3: unknown field \"obstacels\"" },
        { Season("""{ "width": 30, "legs": [3, 6, 6] }"""), "level 3: \"width\" is 30, out of range 1.5 to 8" },
        { Season("""{ "legs": [3, 6, 6] }"""), "level 3: \"width\" is missing" },
        { Season("""{ "width": 3, "legs": [6] }"""), "level 3: A level needs at least two legs." },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "guardedTurns": [7] }"""), "level 3: Turn 7 is not a turn of this level." },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "defenders": [ { "at": { "turn": 9 }, "speed": 2 } ] }"""), "level 3, defenders[0], at: \"turn\" is 9, out of range 0 to 3" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "obstacles": [ { "shape": "box", "at": [0,0,5], "size": [1,0,1] } ] }"""), "level 3, obstacles[0]: \"size\" has 0, out of range above 0 to 30" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "tutorial": [ { "at": { "turn": 1 }, "size": [2, 0, 2] } ] }"""), "level 3, tutorial[0]: \"size\" has 0, out of range above 0 to 30" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "tutorial": [ { "size": [2, 2, 2] } ] }"""), "level 3, tutorial[0]: \"at\" is missing" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "tutorial": [ { "at": [0, 0, 5], "tag": "Goal" } ] }"""), "level 3, tutorial[0]: unknown field \"tag\"" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "tutorial": { "at": [0, 0, 5] } }"""), "level 3: \"tutorial\" must be a list" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "pathMarks": [ { "at": { "turn": 1 }, "way": "up" } ] }"""), "level 3, pathMarks[0]: unknown way \"up\" (known: right, left)" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "walls": [ { "at": [0, 0, 5], "size": [2, 0, 1] } ] }"""), "level 3, walls[0]: \"size\" has 0, out of range above 0 to 30" },
        // Leg 2 runs 1 forward: legs 1 and 3 lie 1.41 apart, beside each other on a path 3 wide.
        { Season("""{ "width": 3, "legs": [3, 1, 6] }"""), "level 3: The path crosses itself: leg 2 runs 1 forward, so legs 1 and 3 lie 1.41 apart, closer than the width 3" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "obstacles": [ { "shape": "box", "at": { "turn": 1, "offset": [6, 0, 0] }, "size": [1, 1, 1] } ] }"""), "level 3: obstacles[0] stands on no leg of the path: it is 2.74 beside the nearest" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "defenders": [ { "at": [-20, 0, 5], "speed": 2 } ] }"""), "level 3: defenders[0] stands on no leg of the path" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "gates": [ { "button": { "turn": 1 }, "gate": [9, 0, 0], "size": [3, 1, 0.3] } ] }"""), "level 3: gates[0], gate stands on no leg of the path" },
        { Season("""{ "width": 3, "legs": [3, 6, 6], "teleporters": [ { "at": { "turn": 1 }, "to": [{ "turn": 2 }, [30, 0, 5]] } ] }"""), "level 3: teleporters[0], to[1] stands on no leg of the path" },
        { Season(extra: "\"about\": 7,"), "\"about\" must be text" },
        { Season(count: 9), "a season has 10 levels, this one has 9" },
        { Season(number: 4), "\"season\" is 4 but the file is season 3's" },
        { Season().Replace("#2F7D32", "green"), "colors: \"pitch\": 'green' is not a colour" },
        { "{ \"season\": 3, ", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_rejected_with_the_file_the_level_and_the_reason(string text, string reason)
    {
        // The expected season is 3 for each row, which is why the text numbered 4 is refused.
        var e = Assert.Throws<ContentException>(() => SeasonFile.Parse(text, "content/season-03.json", 3));

        // The name must open the message and the reason may stand anywhere after it, so wording
        // between the two can change freely.
        Assert.StartsWith("content/season-03.json", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_missing_file_says_which_and_why()
    {
        // The failed read must surface as a ContentException that names the path, in the same form
        // as a parse error, not as a bare file exception.
        var e = Assert.Throws<ContentException>(() => SeasonFile.Load("/nonexistent/season-03.json", 3));
        Assert.StartsWith("/nonexistent/season-03.json: cannot be read", e.Message);
    }

    [Fact]
    public void The_tutorial_file_has_five_levels_with_its_path_marks_and_walls_as_tagged_blocks()
    {
        var tutorial = TutorialFile.Load(ContentFolder.Default);
        Assert.Equal(TutorialFile.LevelCount, tutorial.Levels.Count);
        // The order of the marks counts: right comes before left in the second level.
        Assert.Equal([PathMark.Right, PathMark.Left], tutorial.Levels[1].PathMarks.Select(m => m.Tag));
        Assert.Single(tutorial.Levels[4].Walls);

        // Reuses the season text with four levels and takes the season number out, leaving the
        // level count as the thing to be refused.
        var four = Season(count: 4).Replace("\"season\": 3,", "");
        var e = Assert.Throws<ContentException>(() => TutorialFile.Parse(four, "content/tutorial.json"));
        Assert.Contains("content/tutorial.json: the tutorial has 5 levels, this one has 4", e.Message);
    }
}
