using System.Numerics;
using System.Text.RegularExpressions;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>
/// The drawn path of every shipped level: two faces that lie in one plane, face the same way and overlap fight over
/// the same pixels, which shows as stripes wherever their colours differ. Faces back to back, where two boxes meet,
/// are each seen only from a side the other box hides.
/// </summary>
public partial class PathSurfaceTests
{
    private const float PlaneTolerance = 1e-3f;
    private const float OverlapMargin = 1e-3f;

    public static TheoryData<int> Seasons()
    {
        var seasons = new TheoryData<int>();
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++) seasons.Add(season);
        return seasons;
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void NoTwoPathFacesOfDifferentColoursShareAPlaneWhereTheyOverlap(int season)
    {
        using var host = SeasonHosts.Started(season);
        AssertNoClashes(host);
    }

    [Fact]
    public void The_tutorials_path_faces_do_not_fight_either()
    {
        using var host = new ZigzagKick.Engine.GameHost(new ZigzagKick.Engine.HostOptions
        {
            Scenes = [TestHosts.Empty("Loader"), ZigzagKick.Game.Scenes.TutorialScene.Definition],
            Seed = 7,
        });
        host.StartAt(SceneNames.Tutorial);
        AssertNoClashes(host);
    }

    // A level and the next are shown together, so their faces are checked against each other too.
    private static void AssertNoClashes(ZigzagKick.Engine.GameHost host)
    {
        var maps = host.Objects.Where(o => MapName().IsMatch(o.Name)).ToList();
        var clashes = new List<string>();
        for (var m = 0; m < maps.Count; m++)
        {
            var faces = FacesOf(maps[m]).Concat(m + 1 < maps.Count ? FacesOf(maps[m + 1]) : []).ToList();
            for (var a = 0; a < faces.Count; a++)
                for (var b = a + 1; b < faces.Count; b++)
                    if (faces[a].Owner != faces[b].Owner && faces[a].Colour != faces[b].Colour && faces[a].Fights(faces[b]))
                        clashes.Add($"{maps[m].Name}: {faces[a].Owner} and {faces[b].Owner} facing {faces[a].Normal}");
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    private static IEnumerable<Face> FacesOf(GameObject map) =>
        map.Transform.Children
            .Where(c => c.GameObject.Name.StartsWith("Path ", StringComparison.Ordinal))
            .SelectMany(slab => slab.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()).OfType<MeshRenderer>())
            .SelectMany(Face.Of);

    [GeneratedRegex("^Map [0-9]+$")]
    private static partial Regex MapName();

    /// <summary>One face of a drawn box: its outward normal, centre and the half extents along its two edges.</summary>
    private sealed record Face(string Owner, Color Colour, Vector3 Normal, Vector3 Centre, Vector3 EdgeA, Vector3 EdgeB)
    {
        public static IEnumerable<Face> Of(MeshRenderer renderer)
        {
            var t = renderer.Transform;
            var owner = t.Parent!.GameObject.Name;
            var m = t.LocalToWorldMatrix;
            var centre = Vector3.Transform(Vector3.Zero, m);
            Vector3[] half = [Vector3.TransformNormal(Vector3.UnitX, m) / 2f, Vector3.TransformNormal(Vector3.UnitY, m) / 2f,
                Vector3.TransformNormal(Vector3.UnitZ, m) / 2f];
            for (var axis = 0; axis < 3; axis++)
            {
                var a = half[(axis + 1) % 3];
                var b = half[(axis + 2) % 3];
                foreach (var sign in new[] { 1f, -1f })
                    yield return new Face(owner, renderer.Material.Color, Vector3.Normalize(half[axis]) * sign, centre + half[axis] * sign, a, b);
            }
        }

        /// <summary>In one plane, facing the same way and overlapping by more than a sliver.</summary>
        public bool Fights(Face other)
        {
            if (Vector3.Dot(Normal, other.Normal) < 1f - 1e-4f) return false;
            if (MathF.Abs(Vector3.Dot(other.Centre - Centre, Normal)) > PlaneTolerance) return false;
            // Two rectangles in one plane overlap unless an edge direction of either separates them.
            foreach (var axis in new[] { EdgeA, EdgeB, other.EdgeA, other.EdgeB })
            {
                var d = Vector3.Normalize(axis);
                var gap = MathF.Abs(Vector3.Dot(other.Centre - Centre, d));
                if (gap >= Reach(d) + other.Reach(d) - OverlapMargin) return false;
            }
            return true;
        }

        private float Reach(Vector3 direction) => MathF.Abs(Vector3.Dot(EdgeA, direction)) + MathF.Abs(Vector3.Dot(EdgeB, direction));
    }
}
