using System.Globalization;

namespace ZigzagKick.Designer;

/// <summary>One level as it goes into its file: what it holds, and its fields as JSON text in the file's order.</summary>
public sealed record DesignedLevel(string Note, double Width, double[] Legs, IReadOnlyList<(string Name, string Json)> Fields);

/// <summary>
/// Designs a level for its target rate (<see cref="Curve"/>). The season's hazards join one by one as the season
/// goes on; the fixed ones are set by how far through the game the season is, the graded ones (blinking walls,
/// sliding blocks, defenders) share what is left of the level's difficulty, and the keepers and swinging bars get
/// weaker or stronger so each level lands on its target however few hazards it has. The rates in
/// <see cref="Expected"/> come from measuring each hazard alone with the player model.
/// </summary>
public static class LevelDesigner
{
    /// <summary>A tap's share of failures on a plain path.</summary>
    private const double PerTap = 0.008;

    // What share of attempts a fixed hazard lets through on its own, as measured with the player model.
    private static double Expected(Hazard hazard, double progress) => hazard switch
    {
        Hazard.Swing => 0.74 - 0.3 * progress,
        Hazard.Keeper => 0.78,
        Hazard.RunningKeeper => 0.62,
        Hazard.Bricks => 0.95,
        Hazard.Gate => 0.97,
        Hazard.ShotBlocker => 0.97,
        _ => 1,
    };

    // What the measured curve asked for beyond the estimates above, per season and level: the difficulty (−ln of the
    // rate) to add so the player model's rate meets the target. Fitted by tools/Curve -- <attempts> --fit <rounds>,
    // which measures, moves each level's trim towards its target and prints this table again.
    public static readonly double[][] Trim =
    [
        [0.00, -0.11, 0.13, 0.23, 0.00, -0.05, -0.04, 0.13, 0.40, 0.64],
        [0.03, 0.06, 0.00, 0.13, -0.05, 0.06, -0.10, 0.25, 0.24, 0.10],
        [0.12, 0.14, 0.10, 0.23, -0.22, -0.02, 0.27, 0.17, 0.21, 0.09],
        [0.04, 0.09, 0.08, -0.05, -0.04, 0.02, 0.23, 0.25, 0.08, 0.25],
        [-0.43, 0.12, 0.09, 0.07, 0.10, 0.26, 0.27, 0.25, -0.03, -0.00],
        [0.08, 0.26, 0.27, -0.06, -0.03, 0.41, 0.41, 0.04, 0.04, 0.06],
        [0.13, 0.17, 0.13, 0.13, 0.10, 0.32, 0.34, 0.27, 0.22, 0.17],
        [0.03, 0.09, 0.09, -0.06, -0.08, 0.29, 0.25, 0.22, 0.30, 0.43],
        [0.04, 0.07, 0.08, 0.13, 0.10, 0.20, 0.16, -0.18, 0.09, 0.25],
        [0.02, 0.15, 0.19, 0.16, 0.20, 0.19, 0.01, 0.04, 0.26, 0.33],
        [0.15, 0.13, 0.10, 0.00, 0.33, -0.08, 0.32, -0.15, 0.28, 0.26],
        [0.12, 0.00, 0.00, -0.45, -0.38, 0.40, 0.00, 0.24, 0.44, 0.37],
        [0.10, 0.10, 0.09, 0.11, -0.00, 0.25, 0.22, 0.23, 0.09, -0.06],
        [0.33, 0.31, 0.39, 0.29, 0.41, 0.08, 0.20, 0.65, 0.66, -0.30],
        [0.09, 0.07, 0.03, 0.02, 0.08, 0.17, 0.14, 0.16, 0.24, 0.11],
        [0.27, 0.22, 0.06, 0.47, -0.12, -0.03, 0.11, 0.36, -0.20, 0.00],
        [0.00, 0.00, 0.00, -0.01, -0.08, -0.10, 0.16, -0.07, 0.00, 0.08],
        [0.07, 0.13, 0.15, 0.49, 0.58, 0.29, 0.69, 0.31, 0.02, -0.03],
        [0.10, 0.20, 0.19, 0.16, 0.26, 0.12, 0.61, 0.05, 0.15, 0.26],
        [0.07, 0.23, 0.00, -0.05, 0.08, 0.32, 0.20, 0.00, -0.07, 0.00],
        [0.00, 0.00, 0.00, 0.09, 0.15, 0.32, 0.29, 0.18, -0.04, 0.06],
        [-0.03, 0.08, 0.08, -0.02, 0.06, -0.11, 0.12, -0.10, 0.15, 0.25],
        [0.03, 0.02, 0.00, -0.08, 0.00, 0.05, 0.06, 0.00, 0.03, -0.07],
        [-0.17, -0.19, -0.14, 0.22, -0.04, -0.14, -0.01, -0.03, -0.25, 0.03],
        [0.07, 0.59, 0.13, 0.09, 0.00, 0.14, -0.19, -0.17, 0.29, 0.13],
        [0.39, 0.63, 0.61, 0.22, 0.15, 0.61, 0.41, 0.51, 0.40, 0.43],
        [-0.05, -0.25, -0.13, -0.23, -0.29, -0.35, -0.42, 0.03, -0.10, -0.22],
        [-0.17, 0.35, 0.39, 0.28, 0.31, 0.15, 0.10, -0.62, 0.62, 0.51],
        [0.00, 0.00, -0.11, 0.00, -0.11, -0.19, -0.21, -0.51, -0.45, -0.50],
        [0.53, 0.01, 0.56, 0.60, 0.10, 0.39, 0.18, -0.17, -0.36, 0.18],
    ];

    /// <summary>How weak or strong a keeper or swinging bar may be made to fit its level, against its usual self.</summary>
    private const double WeakestStrength = 0.3;

    private const double StrongestStrength = 2;

    private static bool Scalable(Hazard hazard) => hazard is Hazard.Keeper or Hazard.RunningKeeper or Hazard.Swing;

    // The difficulty of the hazards whose strength can change, at their usual strength; it is taken to scale with it.
    private static double ScalableCost(IEnumerable<Hazard> hazards, double progress) =>
        hazards.Where(Scalable).Sum(h => -Math.Log(Expected(h, progress)));

    // How much difficulty the hazards whose strength can change give back at their weakest.
    private static double GivenBack(IEnumerable<Hazard> hazards, double progress) => (1 - WeakestStrength) * ScalableCost(hazards, progress);

    private static bool Costs(Hazard hazard, double progress) => !Graded(hazard) && Expected(hazard, progress) < 1;

    private static bool Graded(Hazard hazard) => hazard is Hazard.Blink or Hazard.Slide or Hazard.Defender;

    /// <summary>
    /// The hazards on level <paramref name="level"/>: the season's first from its first level, each next fixed one two
    /// levels later; the graded ones are always there to take up the difficulty, and drop out where there is none to take.
    /// A keeper who has stood on his line all season comes off it only in the last level.
    /// </summary>
    public static IReadOnlyList<Hazard> Active(Season season, int level)
    {
        bool Joined(Hazard hazard, int j) =>
            level >= 2 * j - 1 && (hazard != Hazard.RunningKeeper || level == 9 || !season.Hazards.Contains(Hazard.Keeper));
        return season.Hazards.Where((h, j) => j == 0 || Graded(h) || Joined(h, j)).ToList();
    }

    public static DesignedLevel Design(Season season, int level, Random random, double trim, int nudge = 0)
    {
        var progress = Curve.Progress(season.Number);
        var width = PathDesigner.Width(season, level);
        var legs = PathDesigner.Legs(season, level, width, random, nudge);
        var hazards = Active(season, level);
        // The running keeper takes the place of the one who stays on his line.
        if (hazards.Contains(Hazard.RunningKeeper)) hazards = hazards.Where(h => h != Hazard.Keeper).ToList();
        var place = new Placer(legs);

        var budget = -Math.Log(Curve.Target(season.Number, level)) - PerTap * legs.Length;
        foreach (var h in hazards.Where(h => !Graded(h))) budget += Math.Log(Expected(h, progress));
        budget += trim;
        // A fixed hazard joins only where the level's difficulty leaves room for it at its weakest: the latest to
        // join gives way first.
        var present = hazards.ToList();
        for (var k = present.Count - 1; k > 0 && budget + GivenBack(present, progress) < -0.05; k--)
        {
            if (!Costs(present[k], progress)) continue;
            budget -= Math.Log(Expected(present[k], progress));
            present.RemoveAt(k);
        }
        hazards = present;
        var graded = hazards.Where(Graded).ToList();
        // The keepers and swinging bars take what difficulty is left, or give back what is too much, by their strength
        // (a keeper's depth, a bar's reach): weaker where the level should be easier, and stronger where no graded
        // hazard takes the rest.
        var scalable = ScalableCost(hazards, progress);
        var strength = 1.0;
        if (scalable > 0 && (budget < 0 || graded.Count == 0))
        {
            strength = Math.Clamp(1 + budget / scalable, WeakestStrength, StrongestStrength);
            budget -= (strength - 1) * scalable;
        }
        var share = graded.Count == 0 ? 0 : Math.Max(0, budget) / graded.Count;

        var obstacles = new List<string>();
        var defenders = new List<string>();
        var fields = new List<(string, string)>();
        var notes = new List<string>();
        var keeper = "";
        var guarded = "";
        var shotBlocker = false;
        var extra = new List<(string, string)>();
        var slot = 0;
        foreach (var hazard in hazards)
        {
            var rate = Math.Exp(-share);
            switch (hazard)
            {
                // A keeper's area is the depth in which he waits for the shot: the deeper it is, the earlier he
                // dives, and the more shots get past him; his speed counts only when he runs at the ball.
                case Hazard.Keeper:
                    keeper = Obj(("speed", N(1 + 2 * progress)), ("runAtBall", "false"), ("area", N(Math.Clamp((4 + 2 * progress) / strength, 1, 15))));
                    notes.Add("a keeper");
                    break;
                case Hazard.RunningKeeper:
                    keeper = Obj(("speed", N((0.5 + 0.5 * progress) * strength)), ("runAtBall", "true"), ("area", N(Math.Clamp((2.5 + 1.5 * progress) / strength, 1, 15))));
                    notes.Add("a running keeper");
                    break;
                case Hazard.Blink when rate < 0.95:
                    {
                        // Measured: even a wall that is hardly ever there costs about a tenth of the attempts, and every further
                        // tenth of its period standing costs about a tenth more.
                        var on = Math.Clamp((0.9 - rate) / 0.9, 0.03, 0.7);
                        var period = 2.6 - 0.6 * progress;
                        var (leg, side) = place.NextLeg(slot++);
                        obstacles.Add(Box(place.At(leg, 0.5, 0.45), Vec(width + 0.6, 0.9, 0.3), side,
                            Obj(("randomDelay", N(period)), ("blink", Obj(("on", N(period * on)), ("off", N(period * (1 - on))))))));
                        notes.Add("a blinking wall");
                        break;
                    }
                case Hazard.Slide when rate < 0.87:
                    {
                        var size = Math.Clamp((0.89 - rate) / 0.2, 0.2, 2);
                        var (leg, side) = place.NextLeg(slot++);
                        obstacles.Add(Box(place.At(leg, 0.5, 0.4), Vec(size, 0.8, 0.5), side,
                            Obj(("axis", "\"x\""), ("slide", Obj(("speed", N(0.35 + 0.4 * progress)), ("limit", N(width / 2 + 0.1)))))));
                        notes.Add("a sliding block");
                        break;
                    }
                case Hazard.Swing:
                    {
                        var (leg, side) = place.NextLeg(slot++);
                        // Measured: what a bar costs is how far it reaches across the path. Short of four fifths of
                        // the width it lets everyone through, and a whole width stops about a quarter; its speed
                        // hardly matters.
                        var reach = 0.8 + (0.2 + 0.2 * progress) * strength;
                        obstacles.Add(Box(place.At(leg, 0.5, 0.3, width / 2), Vec(width * reach, 0.6, 0.3), side,
                            Obj(("rotate", Obj(("speed", N(10 + 20 * progress)), ("limit", N(40 + 40 * progress)))))));
                        notes.Add("a swinging bar");
                        break;
                    }
                case Hazard.Grow:
                    {
                        var (leg, side) = place.NextLeg(slot++);
                        obstacles.Add(Box(place.At(leg, 0.5, 0.3, width / 2 + 0.25), Vec(0.5, 0.6, 0.5), side,
                            Obj(("axis", "\"x\""), ("grow", Obj(("speed", N(0.1 + 0.2 * progress)), ("max", N(3 + 3 * progress)), ("reverse", "true"))))));
                        notes.Add("a growing block");
                        break;
                    }
                // A defender waits on the edge and chases the ball across the path; he catches it only when he is
                // about as fast as the ball, so his speed runs through the band where that starts to happen.
                case Hazard.Defender when rate < 0.95:
                    {
                        var (leg, _) = place.NextLeg(slot++);
                        var edge = (defenders.Count % 2 == 0 ? 1 : -1) * (width / 2 - 0.1);
                        var speed = Math.Clamp(1.5 + 5.5 * (0.95 - rate) / 0.6, 1.5, 7);
                        defenders.Add(Obj(("at", place.At(leg, 0.5, 0, edge)), ("speed", N(speed)), ("reach", N(width / 2 + 0.4))));
                        notes.Add("a defender");
                        break;
                    }
                case Hazard.Bricks:
                    {
                        var (leg, side) = place.NextLeg(slot++);
                        extra.Add(("bricks", $"[{Obj(("at", place.At(leg, 0.5, 0)), ("columns", N(Math.Clamp(Math.Round(width / 0.65), 2, 6))), ("rows", N(2)), ("yaw", N(side * 45)))}]"));
                        notes.Add("bricks");
                        break;
                    }
                case Hazard.Gate:
                    {
                        var (leg, side) = place.NextLeg(slot++);
                        extra.Add(("gates", $"[{Obj(("button", place.At(leg, 0.2, 0)), ("gate", place.At(leg, 0.8, 0.5)), ("size", Vec(width + 0.3, 1, 0.3)), ("yaw", N(side * 45)))}]"));
                        notes.Add("a gate");
                        break;
                    }
                case Hazard.Stars:
                    {
                        // Never on the first leg: a row the ball meets as it sets off is gone before anyone sees it.
                        var leg = random.Next(1, legs.Length - 1);
                        extra.Add(("stars", $"[{Obj(("at", place.At(leg, 0.5, 0)), ("yaw", N((leg % 2 == 0 ? -1 : 1) * 45)))}]"));
                        break;
                    }
                case Hazard.GuardedTurns:
                    {
                        var every = season.Number >= 20 ? 1 : 2;
                        guarded = "[" + string.Join(", ", Enumerable.Range(0, legs.Length - 1).Where(t => t % every == level % every).Select(t => N(t))) + "]";
                        notes.Add("guarded turns");
                        break;
                    }
                case Hazard.ShotBlocker:
                    shotBlocker = true;
                    notes.Add("a defender before the goal");
                    break;
            }
        }

        fields.Add(("width", N(width)));
        fields.Add(("legs", "[" + string.Join(", ", legs.Select(N)) + "]"));
        if (guarded.Length > 0) fields.Add(("guardedTurns", guarded));
        if (shotBlocker) fields.Add(("shotBlocker", "true"));
        if (keeper.Length > 0) fields.Add(("keeper", keeper));
        if (defenders.Count > 0) fields.Add(("defenders", "[" + string.Join(", ", defenders) + "]"));
        if (obstacles.Count > 0) fields.Add(("obstacles", "[\n" + string.Join(",\n", obstacles.Select(o => "        " + o)) + "\n      ]"));
        fields.AddRange(extra);
        var note = notes.Count == 0 ? "the path alone" : string.Join(", ", notes.Distinct());
        return new DesignedLevel(note, width, legs, fields);
    }

    internal static string N(double value) => Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);

    private static string Vec(double x, double y, double z) => $"[{N(x)}, {N(y)}, {N(z)}]";

    // A moving box across a leg, turned with the leg it stands on.
    private static string Box(string at, string size, int side, string motion) =>
        Obj(("shape", "\"box\""), ("at", at), ("size", size), ("yaw", N(side * 45)), ("motion", motion));

    internal static string Obj(params (string Name, string Json)[] fields) =>
        "{ " + string.Join(", ", fields.Select(f => $"\"{f.Name}\": {f.Json}")) + " }";
}
