/*
 * Turns one season's JSON text into an immutable SeasonData, or throws a ContentException naming
 * where the file went wrong. Load fetches the text and hands it to Parse, which wraps the root in
 * a ContentNode and passes child nodes down to the small readers for colours, gift and levels.
 * ReadLevel first has ZigzagPlan build the geometry, because hazards, tutorial volumes, marks,
 * walls and lights can be placed relative to the turns it yields. Readers call RejectUnknown on a
 * node after their last read of it, so a newly supported property must be read above that call.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Content;

/// <summary>
/// Reads one season's level file (see content/README.md): the season's colours, an optional hidden gift and ten
/// levels, each a zigzag design plus what stands in its way. A file that cannot be played is rejected whole,
/// with the file, the level and the reason.
/// </summary>
public static class SeasonFile
{
    /// <summary>
    /// The bound handed to the vector reads of places and offsets, in level units. It is unrelated
    /// to PathFootprint.Reach, which decides how near the path a hazard must stand.
    /// </summary>
    private const float Reach = 200f;
    private const float MaxSize = 30f;

    /// <summary>
    /// JsonDocument refuses comments and trailing commas by default; with these options a file may
    /// contain both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// File and access errors become ContentException, so a caller has one type to handle for an
    /// unreadable or unplayable file. GameContent stores a season only after this returns, so a
    /// failed load is tried afresh on the next request.
    /// </summary>
    public static SeasonData Load(string path, int number)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: cannot be read ({e.Message})");
        }
        return Parse(text, path, number);
    }

    public static SeasonData Parse(string text, string path, int number)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, so one is added to match what an editor shows.
            throw new ContentException($"{path}: not valid JSON (line {e.LineNumber + 1}: {e.Message})");
        }
        using (document)
        {
            var root = new ContentNode(document.RootElement, path);
            var season = root.Whole("season", 1, 999);
            // The caller picks the file by number and caches the result under it, so a file
            // holding another season's number is refused rather than filed under the wrong one.
            if (season != number) throw root.Fail($"\"season\" is {season} but the file is season {number}'s");
            var about = root.Text("about");
            var colours = ReadColours(root.Child("colors") ?? throw root.Fail("\"colors\" is missing"));
            var gift = root.Child("gift") is { } g ? ReadGift(g) : null;
            var levelNodes = root.Items("levels", required: true);
            if (levelNodes.Count != SeasonData.LevelCount)
                throw root.Fail($"a season has {SeasonData.LevelCount} levels, this one has {levelNodes.Count}");
            // ToList makes the levels be read here and now. Left lazy, the reading would happen
            // after the document is disposed, when its elements can no longer be used, and a bad
            // level would surface outside this method.
            var levels = levelNodes.Select((e, i) => ReadLevel(new ContentNode(e, $"{path}, level {i + 1}"))).ToList();
            root.RejectUnknown();
            return new SeasonData(number, colours, levels, gift) { About = about };
        }
    }

    internal static SeasonColors ReadColours(ContentNode c)
    {
        var colours = new SeasonColors(
            Pitch: c.Colour("pitch"),
            Wall: c.Colour("wall"),
            Path: c.Colour("path"),
            Defence: c.Colour("defence"),
            Seats: c.Colour("seats"),
            SkyTop: c.Colour("skyTop"),
            SkyBottom: c.Colour("skyBottom"),
            Ambient: c.Colour("ambient"),
            Fog: c.Colour("fog"),
            FloodlightIntensity: c.Number("floodlights", 0f, 4f),
            HomeShirts: c.Colours("homeShirts"),
            AwayShirts: c.Colours("awayShirts"),
            Keeper: c.Colour("keeper"));
        if (colours.HomeShirts.Count == 0 || colours.AwayShirts.Count == 0) throw c.Fail("both shirt palettes need at least one colour");
        c.RejectUnknown();
        return colours;
    }

    private static HiddenGiftData ReadGift(ContentNode g)
    {
        // The file counts levels from 1 and HiddenGiftData from 0: level 3 in the file becomes
        // index 2.
        var gift = new HiddenGiftData(g.Whole("level", 1, SeasonData.LevelCount) - 1, g.Whole("balls", 1, 50));
        g.RejectUnknown();
        return gift;
    }

    /// <summary>
    /// Builds the level from its width and legs, then resolves everything placed on it against that
    /// geometry. The plan's level carries no hazards, so the last line copies it with the hazards,
    /// volumes, marks and walls filled in.
    /// </summary>
    internal static LevelData ReadLevel(ContentNode n)
    {
        var width = n.Number("width", 1.5f, 8f);
        var legs = n.Numbers("legs", 1f, 15f);
        var guarded = n.Wholes("guardedTurns");
        var shotBlocker = n.Flag("shotBlocker");
        LevelData level;
        try
        {
            level = ZigzagPlan.Level(width, legs, guarded, shotBlocker);
        }
        catch (ArgumentException e)
        {
            // Ranges on single numbers do not make a design playable: with width 3, a middle leg
            // of 2 passes its range but fails in the plan, which needs at least 2.12. The plan
            // reports that as an ArgumentException, whose message ends in a parameter name that
            // means nothing to a level designer, so it is cut off.
            throw n.Fail(e.Message.Split(" (Parameter")[0]);
        }

        // Index 0 is the start and index n the end of leg n, so the last one is the shoot spot.
        // Legs 4 and 7 give x, z pairs of (0, 0), (-4, 4) and (3, 11).
        Vector3[] anchors = [level.Start, .. level.Turns];
        var hazards = new LevelHazards(
            Keeper: n.Child("keeper") is { } k ? ReadKeeper(k) : null,
            Defenders: n.Children("defenders").Select(d => ReadDefender(d, anchors)).ToList(),
            Obstacles: n.Children("obstacles").Select(o => ReadObstacle(o, anchors)).ToList(),
            Bricks: n.Children("bricks").Select(b => ReadBricks(b, anchors)).ToList(),
            Gates: n.Children("gates").Select(g => ReadGate(g, anchors)).ToList(),
            Teleporters: n.Children("teleporters").Select(t => ReadTeleporter(t, anchors)).ToList(),
            Stars: n.Children("stars").Select(s => ReadStars(s, anchors)).ToList(),
            Lights: n.Children("lights").Select(l => ReadLight(l, anchors)).ToList());
        // Only hazards are checked against the path; the tutorial volumes, path marks and walls
        // read below are not.
        CheckOnPath(n, level, width, hazards);
        var tutorial = n.Children("tutorial").Select(t => ReadTutorialVolume(t, anchors)).ToList();
        var marks = n.Children("pathMarks").Select(m => ReadPathMark(m, anchors)).ToList();
        var walls = n.Children("walls").Select(w => ReadWall(w, anchors)).ToList();
        n.RejectUnknown();
        return level with { Hazards = hazards, TutorialVolumes = tutorial, PathMarks = marks, Walls = walls };
    }

    // Every hazard stands on the path or close enough beside it to reach in; lights only shine, so they may stand anywhere.
    private static void CheckOnPath(ContentNode n, LevelData level, float width, LevelHazards hazards)
    {
        IEnumerable<(string Label, Vector3 At)> places =
        [
            .. hazards.Defenders.Select((d, i) => ($"defenders[{i}]", d.At)),
            .. hazards.Obstacles.Select((o, i) => ($"obstacles[{i}]", o.At)),
            .. hazards.Bricks.Select((b, i) => ($"bricks[{i}]", b.At)),
            .. hazards.Gates.SelectMany((g, i) => new[] { ($"gates[{i}], button", g.ButtonAt), ($"gates[{i}], gate", g.GateAt) }),
            .. hazards.Teleporters.SelectMany((t, i) => t.Destinations.Select((d, j) => ($"teleporters[{i}], to[{j}]", d)).Prepend(($"teleporters[{i}]", t.At))),
            .. hazards.Stars.Select((s, i) => ($"stars[{i}]", s.At)),
        ];
        foreach (var (label, at) in places)
        {
            // Only the centre counts, seen from above; height and size are ignored. On a path 3
            // wide, a place 2.8 from a leg's centre line is 1.3 outside the slab and passes, while
            // one 3.2 away is 1.7 outside and fails unless another leg or the shoot box is nearer.
            var off = PathFootprint.Distance(level, width, at);
            if (off > PathFootprint.Reach)
                throw n.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"{label} stands on no leg of the path: it is {off:0.##} beside the nearest (at most {PathFootprint.Reach} is allowed)"));
        }
    }

    // A place is [x, y, z] in the level's frame, or { "turn": n, "offset": [x, y, z] } from the start (turn 0) or the end of leg n.
    private static Vector3 Place(ContentNode n, string name, Vector3[] anchors) =>
        Place(n, n.Raw(name) ?? throw n.Fail($"\"{name}\" is missing"), name, anchors);

    private static Vector3 Place(ContentNode n, JsonElement raw, string label, Vector3[] anchors)
    {
        if (raw.ValueKind == JsonValueKind.Array) return n.ParseVector(raw, $"\"{label}\"", Reach);
        var place = new ContentNode(raw, $"{n.Where}, {label}");
        var turn = place.Whole("turn", 0, anchors.Length - 1);
        var offset = place.Vector("offset", Reach, fallback: Vector3.Zero);
        place.RejectUnknown();
        // Anchors lie at the ball's centre height, so their y is dropped and an offset's height
        // counts from the path's surface. With the legs 4 and 7, turn 1 and offset [1, 0, 0] give
        // (-3, 0, 4).
        return anchors[turn] with { Y = 0f } + offset;
    }

    private static KeeperData ReadKeeper(ContentNode k)
    {
        var keeper = new KeeperData(k.Number("speed", 0f, 10f, 1.5f), k.Flag("runAtBall"), k.Number("area", 1f, 15f, 6f));
        k.RejectUnknown();
        return keeper;
    }

    private static DefenderData ReadDefender(ContentNode d, Vector3[] anchors)
    {
        // Speed has no default here, while reach falls back to 3, a square of side 6.
        var defender = new DefenderData(Place(d, "at", anchors), d.Number("speed", 0f, 15f), d.Number("reach", 0.5f, 15f, 3f));
        d.RejectUnknown();
        return defender;
    }

    private static ObstacleData ReadObstacle(ContentNode o, Vector3[] anchors)
    {
        // The last arm takes whatever the others do not, so a shape word added to the list needs
        // its own arm or it would be read as a capsule.
        var shape = o.Word("shape", "box", "cylinder", "sphere", "capsule") switch
        {
            "box" => ObstacleShape.Box,
            "cylinder" => ObstacleShape.Cylinder,
            "sphere" => ObstacleShape.Sphere,
            _ => ObstacleShape.Capsule,
        };
        var obstacle = new ObstacleData(
            shape,
            Place(o, "at", anchors),
            o.Vector("size", MaxSize, size: true),
            o.Number("yaw", -360f, 360f, 0f),
            o.Child("motion") is { } m ? ReadMotion(m) : ObstacleMotion.Still,
            o.Has("color") ? o.Colour("color") : null);
        o.RejectUnknown();
        return obstacle;
    }

    /// <summary>
    /// A part missing from the file stays null, which switches that movement off. The axis falls
    /// back to Y, as in ObstacleMotion.Still.
    /// </summary>
    private static ObstacleMotion ReadMotion(ContentNode m)
    {
        var axis = m.Has("axis")
            ? m.Word("axis", "x", "y", "z") switch { "x" => ObstacleAxis.X, "y" => ObstacleAxis.Y, _ => ObstacleAxis.Z }
            : ObstacleAxis.Y;
        var motion = new ObstacleMotion(
            axis,
            m.Number("basicAngle", -360f, 360f, 0f),
            m.Number("randomDelay", 0f, 10f, 0f),
            m.Colours("colors"),
            m.Child("rotate") is { } r ? Read(r, () => new RotateMotion(r.Number("speed", -100f, 100f), r.Flag("world"), Limit(r, 180f))) : null,
            m.Child("slide") is { } s ? Read(s, () => new SlideMotion(s.Number("speed", -10f, 10f), s.Flag("world"), Limit(s, 20f))) : null,
            m.Child("grow") is { } g ? Read(g, () => new GrowMotion(g.Number("speed", -10f, 10f), g.Number("max", 0f, 30f, 0f), g.Flag("reverse"))) : null,
            m.Child("blink") is { } b ? Read(b, () => new BlinkMotion(b.Number("on", 0.05f, 30f), b.Number("off", 0.05f, 30f), b.Flag("stayCollider"))) : null);
        m.RejectUnknown();
        return motion;
    }

    /// <summary>
    /// Null means unlimited movement, which differs from a small limit; hence the lower bound of
    /// 0.01 instead of a zero with a special meaning.
    /// </summary>
    private static float? Limit(ContentNode n, float max) => n.Has("limit") ? n.Number("limit", 0.01f, max) : null;

    /// <summary>
    /// Runs the reader before the check for unknown properties, so one-expression readers keep that
    /// order without repeating it.
    /// </summary>
    private static T Read<T>(ContentNode n, Func<T> read)
    {
        var value = read();
        n.RejectUnknown();
        return value;
    }

    private static BrickWallData ReadBricks(ContentNode b, Vector3[] anchors) =>
        Read(b, () => new BrickWallData(Place(b, "at", anchors), b.Whole("columns", 1, 12), b.Whole("rows", 1, 6), b.Number("yaw", -360f, 360f, 0f)));

    private static GateData ReadGate(ContentNode g, Vector3[] anchors) =>
        Read(g, () => new GateData(Place(g, "button", anchors), Place(g, "gate", anchors), g.Vector("size", MaxSize, size: true), g.Number("yaw", -360f, 360f, 0f)));

    private static TeleporterData ReadTeleporter(ContentNode t, Vector3[] anchors) =>
        Read(t, () =>
        {
            var at = Place(t, "at", anchors);
            var size = t.Vector("size", MaxSize, size: true, fallback: new Vector3(1.5f, 1.5f, 0.6f));
            // Each destination takes the same two forms as any other place, and its index goes
            // into the label so an error points at the right entry.
            var destinations = t.Items("to", required: true).Select((raw, i) => Place(t, raw, $"to[{i}]", anchors)).ToList();
            if (destinations.Count == 0) throw t.Fail("\"to\" needs at least one destination");
            return new TeleporterData(at, size, destinations);
        });

    private static StarRowData ReadStars(ContentNode s, Vector3[] anchors) =>
        Read(s, () => new StarRowData(Place(s, "at", anchors), s.Number("yaw", -360f, 360f, 0f)));

    // Centred on its place; by default a box over a turn that catches the ball whichever way it comes.
    private static Block ReadTutorialVolume(ContentNode t, Vector3[] anchors) =>
        Read(t, () => new Block(Place(t, "at", anchors), t.Vector("size", MaxSize, size: true, fallback: new Vector3(2f, 3f, 2f)),
            t.Number("yaw", -360f, 360f, 0f)));

    /// <summary>
    /// The volume is given no turn, so it lies square to the level's frame even though the legs run
    /// at 45 degrees.
    /// </summary>
    private static PathMark ReadPathMark(ContentNode m, Vector3[] anchors) =>
        Read(m, () => new PathMark(
            new Block(Place(m, "at", anchors), m.Vector("size", MaxSize, size: true, fallback: new Vector3(2f, 3f, 2f)), 0f),
            m.Word("way", "right", "left") == "right" ? PathMark.Right : PathMark.Left));

    private static Block ReadWall(ContentNode w, Vector3[] anchors) =>
        Read(w, () => new Block(Place(w, "at", anchors), w.Vector("size", MaxSize, size: true, fallback: new Vector3(2f, 1.2f, 0.4f)),
            w.Number("yaw", -360f, 360f, 0f)));

    private static LevelLightData ReadLight(ContentNode l, Vector3[] anchors) =>
        Read(l, () => new LevelLightData(Place(l, "at", anchors), l.Colour("color", Color.White), l.Number("range", 1f, 60f, 12f), l.Number("intensity", 0f, 8f, 1f)));
}
