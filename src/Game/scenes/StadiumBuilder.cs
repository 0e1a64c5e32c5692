/*
 * Builds the surroundings of a season as one tree of objects under "Stadium". Build derives a z
 * range from the layout's end and fills it with the pitch, four walls, repeated stands and
 * floodlights, and the trophy if asked. Box places a piece by its world centre and Part by a
 * position local to its parent. Both size the mesh through its scale, so compound objects such as
 * a stand or a tower keep an unscaled root. Behaviour is left to the components attached here,
 * which receive the seats, the spectator template and the cup.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The stadium around a season's levels: the pitch two units below the path, boards around it, stands with
/// crowds on both sides, floodlight towers, and in the final season the trophy past the last goal.
/// </summary>
internal static class StadiumBuilder
{
    public const float CrowdDistance = 45f;

    private const float PitchTop = -ZigzagPlan.SlabDepth;
    private const float PitchHalfWidth = 15f;
    /// <summary>
    /// Serves both as the z size of a stand's tiers and as the step between stands, so neighbouring
    /// stands meet without a gap.
    /// </summary>
    private const float StandLength = 20f;
    private const float TrophyDistance = 30f;

    /// <summary>
    /// Ground added before z = 0 and after the layout's end. It has to stay well above the 8 units
    /// at which the trophy stands past the end, or the trophy would meet the far wall.
    /// </summary>
    private const float Margin = 20f;
    private const float WallHeight = 1.4f;
    private const int Tiers = 3;
    private const int SeatsPerRow = 8;
    private const float TierDepth = 1.6f;
    private const float TierRise = 0.9f;
    private const float FloodlightSpacing = 80f;

    private static readonly Color Skin = Color.FromHex("#E0AC69");
    private static readonly Color StandGrey = Color.FromHex("#8A8F99");
    private static readonly Color Gold = Color.FromHex("#F2C230");

    public static void Build(GameHost host, SeasonData season, SeasonLayout layout, WorldText[] boards, bool finalSeason)
    {
        var colours = season.Colors;
        // The first level's start is at z = 0; its first slab reaches a little behind it.
        var near = -Margin;
        var far = layout.End + Margin;
        var stadium = new GameObject(host, "Stadium");

        // The box is one unit thick and centred half a unit below PitchTop, which puts its upper
        // face exactly at PitchTop, where the walls, stands and towers stand.
        var pitch = Box(host, stadium.Transform, "Pitch", new Vector3(0f, PitchTop - 0.5f, (near + far) / 2f),
            new Vector3(2f * PitchHalfWidth, 1f, far - near), colours.Pitch, solid: true);
        pitch.AddComponent(new StadiumVisualHandler
        {
            GroundColor = colours.Pitch,
            WallColor = colours.Wall,
            Ground = pitch.GetComponent<MeshRenderer>(),
            MapNumber = boards,
            Tutorial = season.Number == 0,
        });

        var wallY = PitchTop + WallHeight / 2f;
        var length = far - near;
        // The walls are 0.5 thick and centred 0.25 outside the pitch, so their inner faces lie on
        // its edges at x = -15 and x = 15.
        Wall(host, stadium.Transform, "Wall Left", new Vector3(-PitchHalfWidth - 0.25f, wallY, (near + far) / 2f), new Vector3(0.5f, WallHeight, length));
        Wall(host, stadium.Transform, "Wall Right", new Vector3(PitchHalfWidth + 0.25f, wallY, (near + far) / 2f), new Vector3(0.5f, WallHeight, length));
        // The end walls are 31 wide, one more than the pitch, so they reach the outer faces of the
        // side walls and close the corners.
        Wall(host, stadium.Transform, "Wall Near", new Vector3(0f, wallY, near - 0.25f), new Vector3(2f * PitchHalfWidth + 1f, WallHeight, 0.5f));
        Wall(host, stadium.Transform, "Wall Far", new Vector3(0f, wallY, far + 0.25f), new Vector3(2f * PitchHalfWidth + 1f, WallHeight, 0.5f));

        var spectator = Spectator();
        var index = 0;
        // Here z is the centre of a stand. With layout.End at 100 the range is -20 to 120 and the
        // centres run from -10 to 110, seven stands a side. If the range is not a multiple of 20,
        // the last pair ends up to 10 short of the far wall or less than 10 past it. The index
        // only numbers the names.
        for (var z = near + StandLength / 2f; z < far; z += StandLength, index++)
        {
            Stand(host, stadium.Transform, $"Stand Left {index + 1:00}", -1f, z, colours, spectator);
            Stand(host, stadium.Transform, $"Stand Right {index + 1:00}", 1f, z, colours, spectator);
        }

        // In the same example the towers stand at z = -10 and z = 70 on each side; the next step,
        // 150, is past the far end.
        for (var z = near + 10f; z < far; z += FloodlightSpacing)
        {
            Floodlight(host, stadium.Transform, -1f, z, colours.FloodlightIntensity);
            Floodlight(host, stadium.Transform, 1f, z, colours.FloodlightIntensity);
        }

        if (finalSeason) Trophy(host, stadium.Transform, layout.End + 8f);
    }

    private static void Wall(GameHost host, Transform parent, string name, Vector3 centre, Vector3 size)
    {
        // The stadium handler paints every "Wall" in the season's colour.
        Box(host, parent, name, centre, size, Color.White, solid: true).Tag = Tags.Wall;
    }

    // A stand of three tiers facing the pitch; its seats are where spectators appear.
    private static void Stand(GameHost host, Transform parent, string name, float side, float z, SeasonColors colours, Template spectator)
    {
        var stand = new GameObject(host, name, parent);
        // The root sits at ground level on the stand's inner edge, 2 units outside the pitch's
        // edge, and the tiers grow outward from it.
        stand.Transform.Position = new Vector3(side * (PitchHalfWidth + 2f), PitchTop, z);
        var seats = new List<Transform>();
        for (var tier = 0; tier < Tiers; tier++)
        {
            var height = TierRise * (tier + 1);
            // Tier centres lie 0.8, 2.4 and 4.0 outward, with side giving the sign, and their tops
            // are 0.9, 1.8 and 2.7 high. Each box reaches from the ground to its own top, so the
            // tiers form closed steps.
            var outward = side * (TierDepth * tier + TierDepth / 2f);
            Box(host, stand.Transform, $"Tier {tier + 1}", stand.Transform.Position + new Vector3(outward, height / 2f, 0f),
                new Vector3(TierDepth, height, StandLength), StandGrey, solid: false);
            for (var seat = 0; seat < SeatsPerRow; seat++)
            {
                // Centres each seat in an equal share of the stand's length: eight seats over 20
                // units are 2.5 apart, from -8.75 to 8.75.
                var along = (seat + 0.5f) / SeatsPerRow * StandLength - StandLength / 2f;
                var at = stand.Transform.Position + new Vector3(outward, height, along);
                // A spectator appears at the seat's centre, half sunk into it: seated.
                seats.Add(Box(host, stand.Transform, "Seat", at + new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.25f, 0.5f), colours.Seats, solid: false).Transform);
            }
        }
        // This holder keeps a scale of its own out of the way: a spectator parented to a seat
        // would be squashed by the seat's 0.5, 0.25, 0.5 scale.
        var viewers = new GameObject(host, "Viewers", stand.Transform);
        stand.AddComponent(new StadiumSeatManager
        {
            ViewerObject = spectator,
            PlatformViewers = viewers.Transform,
            Distance = CrowdDistance,
            Color01 = [.. colours.HomeShirts],
            Color02 = [.. colours.AwayShirts],
            SeatPos = [.. seats],
        });
    }

    // Stands on its feet; the first child is the shirt the crowd colours.
    private static Template Spectator() => new("Spectator", host =>
    {
        var body = new GameObject(host, "Spectator");
        // Cheering: a short hop up and down, starting after a random wait so neighbours are out of step.
        body.AddComponent(new ObstacleManager
        {
            SelectAxis = ObstacleManager.EnumAxis.Y,
            ActiveMove = true,
            MoveSpeed = 0.25f,
            WorldSpaceMove = true,
            ActiveLimitMove = true,
            LimitMove = 0.12f,
            RandomTimeToMove = 1.5f,
        });
        Part(host, body.Transform, "Shirt", PrimitiveMesh.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.6f, 0.3f), Color.Gray);
        Part(host, body.Transform, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.3f), Skin);
        return body;
    });

    private static void Floodlight(GameHost host, Transform parent, float side, float z, float intensity)
    {
        const float height = 20f;
        // The towers stand 26 units from the centre line, behind the top tier, whose outer edge is
        // at 21.8.
        var x = side * (PitchHalfWidth + 11f);
        var tower = new GameObject(host, "Floodlight", parent);
        tower.Transform.Position = new Vector3(x, PitchTop, z);
        Part(host, tower.Transform, "Pole", PrimitiveMesh.Cylinder, new Vector3(0f, height / 2f, 0f), new Vector3(0.5f, height, 0.5f), StandGrey);
        // Negating side shifts the lamp half a unit from the pole towards the pitch on both sides.
        var lamp = Part(host, tower.Transform, "Lamp", PrimitiveMesh.Box, new Vector3(-side * 0.5f, height, 0f), new Vector3(1.2f, 1.6f, 4f), new Color(1f, 0.98f, 0.85f));
        lamp.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        // The range of 70 is less than the 80 between towers but more than half of it, so the
        // reaches of neighbouring lamps overlap.
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.97f, 0.88f), Intensity = intensity, Range = 70f });
    }

    // The season's trophy on a plinth past the last goal; it appears as the camera comes close.
    private static void Trophy(GameHost host, Transform parent, float z)
    {
        var trophy = new GameObject(host, "Trophy", parent);
        trophy.Transform.Position = new Vector3(0f, PitchTop, z);
        Part(host, trophy.Transform, "Plinth", PrimitiveMesh.Box, new Vector3(0f, 1.25f, 0f), new Vector3(1.6f, 2.5f, 1.6f), StandGrey);
        // The cup is an object of its own, resting on the plinth's top at 2.5, so the handler can
        // be given the cup without the plinth. Its pieces are placed relative to it and move with
        // it.
        var cup = new GameObject(host, "Cup", trophy.Transform);
        cup.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        Part(host, cup.Transform, "Base", PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.3f, 0.9f), Gold);
        Part(host, cup.Transform, "Stem", PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.25f, 0.6f, 0.25f), Gold);
        Part(host, cup.Transform, "Bowl", PrimitiveMesh.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(1.1f, 1.1f, 1.1f), Gold);
        Part(host, cup.Transform, "Handle Left", PrimitiveMesh.Capsule, new Vector3(-0.65f, 1.35f, 0f), new Vector3(0.18f, 0.6f, 0.18f), Gold);
        Part(host, cup.Transform, "Handle Right", PrimitiveMesh.Capsule, new Vector3(0.65f, 1.35f, 0f), new Vector3(0.18f, 0.6f, 0.18f), Gold);
        trophy.AddComponent(new StadiumFinalHandler { Cup = cup, Distance = TrophyDistance });
    }

    /// <summary>
    /// The centre is set as a world position after parenting, while the size is a local scale. The
    /// size is therefore true only under an unscaled parent, as the stadium and stand roots are.
    /// </summary>
    private static GameObject Box(GameHost host, Transform parent, string name, Vector3 centre, Vector3 size, Color colour, bool solid)
    {
        var box = new GameObject(host, name, parent);
        box.Transform.Position = centre;
        box.Transform.LocalScale = size;
        box.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(colour) });
        // Only the pitch and the walls ask for a collider; the tiers and seats are built without
        // one.
        if (solid) box.AddComponent(new BoxCollider());
        return box;
    }

    /// <summary>
    /// Unlike Box, this takes a position relative to the parent and adds no collider, so
    /// spectators, towers and the trophy get none from it.
    /// </summary>
    private static GameObject Part(GameHost host, Transform parent, string name, PrimitiveMesh mesh, Vector3 localPosition, Vector3 scale, Color colour)
    {
        var part = new GameObject(host, name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(colour) });
        return part;
    }
}
