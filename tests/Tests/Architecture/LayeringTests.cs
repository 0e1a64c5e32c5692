using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using ZigzagKick.Game.Progress;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace ZigzagKick.Tests.Architecture;

public class LayeringTests
{
    private const string Root = "ZigzagKick.Game.";

    private static readonly ArchUnitNET.Domain.Architecture Game =
        new ArchLoader().LoadAssemblies(typeof(GameManager).Assembly).Build();

    // The game's subsystems, lowest first: each may use the layers before it and never one after it.
    // Content (the level files and the data read from them) and Online (what the game server sends) need only the
    // engine. Platform is the stand-ins for the outside world (ad network, analytics sink, clock, server), which the
    // stored progress and everything above reach through; Replays set a session's stand-ins up and need nothing more.
    // Widgets are the UI kit and palette the scenes and the ad network's screens draw with. Analytics listens to
    // the level and reads the progress, and play, menus and ads all log to it. Play, menus and ads share a layer:
    // within it only a circle is barred (today the menus use play and the ads, which use neither). The tutorial
    // (Modes) kicks with the season ball's push, follows with its camera and asks the ads for videos; the scenes
    // build everything.
    private static readonly string[][] Layers =
    [
        ["Content", "Widgets", "Online"],
        ["Platform"],
        ["Replays"],
        ["Progress"],
        ["Level"],
        ["Analytics"],
        ["Play", "Menus", "Ads"],
        ["Modes"],
        ["Scenes"],
    ];

    public static TheoryData<string> Subsystems()
    {
        var data = new TheoryData<string>();
        foreach (var layer in Layers)
            foreach (var subsystem in layer) data.Add(subsystem);
        return data;
    }

    [Theory]
    [MemberData(nameof(Subsystems))]
    public void A_subsystem_uses_no_layer_above_its_own(string subsystem)
    {
        var above = Layers.SkipWhile(layer => !layer.Contains(subsystem)).Skip(1).SelectMany(layer => layer).ToArray();
        if (above.Length == 0) return;
        IArchRule rule = Types().That().ResideInNamespaceOrBelow(Root + subsystem)
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceOrBelow(Root + above[0]);
        foreach (var higher in above.Skip(1))
            rule = Types().That().ResideInNamespaceOrBelow(Root + subsystem)
                .Should().NotDependOnAnyTypesThat().ResideInNamespaceOrBelow(Root + higher).And(rule);
        rule.Check(Game);
    }

    [Fact]
    public void Every_namespace_of_the_game_belongs_to_a_layer()
    {
        var known = Layers.SelectMany(layer => layer).ToHashSet();
        var strays = Game.Namespaces.Select(n => n.FullName)
            .Where(n => n.StartsWith(Root) && !known.Contains(n[Root.Length..].Split('.')[0]))
            .Order().ToList();
        Assert.Empty(strays);
    }

    // ArchUnitNET's slices name a slice by all of the namespace after the pattern's prefix, which would make
    // Menus.Panels a subsystem of its own; the subsystem here is the first name after "ZigzagKick.Game".
    [Fact]
    public void The_subsystems_do_not_depend_on_each_other_in_a_circle()
    {
        var uses = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var type in Game.Types)
        {
            if (SubsystemOf(type) is not { } from) continue;
            foreach (var dependency in type.Dependencies)
            {
                if (SubsystemOf(dependency.Target) is not { } to || to == from) continue;
                if (!uses.TryGetValue(from, out var targets)) uses[from] = targets = new(StringComparer.Ordinal);
                targets.TryAdd(to, type.FullName + " -> " + dependency.Target.FullName);
            }
        }

        var circles = new List<string>();
        foreach (var (from, targets) in uses)
            foreach (var (to, example) in targets)
                if (string.CompareOrdinal(from, to) < 0 && Path(uses, to, from) is { } back)
                    circles.Add(from + " -> " + string.Join(" -> ", back) + "\n\t" + example + "\n\t" +
                        string.Join("\n\t", back.Zip(back.Skip(1)).Select(step => uses[step.First][step.Second])));
        Assert.True(circles.Count == 0, "Subsystems in a circle:\n" + string.Join("\n", circles));
    }

    private static string? SubsystemOf(IType type) =>
        type.Namespace.FullName.StartsWith(Root, StringComparison.Ordinal)
            ? type.Namespace.FullName[Root.Length..].Split('.')[0]
            : null;

    // The subsystems from start to goal along their uses, both ends included; null when goal cannot be reached.
    private static List<string>? Path(SortedDictionary<string, SortedDictionary<string, string>> uses, string start, string goal)
    {
        var cameFrom = new Dictionary<string, string>(StringComparer.Ordinal) { [start] = start };
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == goal)
            {
                var path = new List<string> { goal };
                while (path[^1] != start) path.Add(cameFrom[path[^1]]);
                path.Reverse();
                return path;
            }
            if (!uses.TryGetValue(at, out var targets)) continue;
            foreach (var next in targets.Keys)
                if (cameFrom.TryAdd(next, at)) queue.Enqueue(next);
        }
        return null;
    }
}
