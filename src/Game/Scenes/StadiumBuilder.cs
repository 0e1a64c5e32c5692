/*
 * Builds a season's stadium as one tree of objects under "Stadium", with z running along the
 * levels, x across the pitch and y up. Build turns the layout's end into a near and a far edge,
 * and the pitch, walls, boards, stands and floodlights are placed or repeated between those two
 * values. Colours come from the season, and most parts take their material from one
 * SharedMaterials made for the call. The helpers at the bottom create the meshes: Box and Flat
 * take a centre in world space, Part takes one relative to its parent. Nothing moves here; the
 * handlers attached to the pitch, stands, spectators and trophy are given the data they work with
 * later.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The stadium around a season's levels: the striped pitch with its lines two units below the path, boards and
/// walls around it, roofed stands with crowds on both sides and behind the far end, floodlight towers, the ground
/// beyond to the horizon, and in the final season the trophy past the last goal.
/// </summary>
internal static class StadiumBuilder
{
    /// <summary>
    /// Handed to each stand's seat manager as its Distance, so side stands and the end stand share
    /// one limit.
    /// </summary>
    public const float CrowdDistance = 45f;

    /// <summary>
    /// World height of the playing surface. Walls, boards, stands, towers and trophy all measure up
    /// from it, so a change of slab depth moves the whole stadium together.
    /// </summary>
    private const float PitchTop = -ZigzagPlan.SlabDepth;
    private const float PitchHalfWidth = 15f;
    /// <summary>
    /// Both the size of a side stand along z and the step between stands, which is why neighbours
    /// meet end to end.
    /// </summary>
    private const float StandLength = 20f;
    private const float TrophyDistance = 30f;

    /// <summary>
    /// Extra pitch before z = 0 and past the layout's end. The trophy stands 8 past the end, so
    /// this has to stay well above 8 to keep it in front of the far wall.
    /// </summary>
    private const float Margin = 20f;
    private const float WallHeight = 1.4f;
    private const int Tiers = 5;
    /// <summary>
    /// Seats in one tier of a side stand, spread evenly over its length; the end stand uses twice
    /// as many. With five tiers a side stand holds 50 seats.
    /// </summary>
    private const int SeatsPerRow = 10;
    private const float TierDepth = 1.3f;
    private const float TierRise = 0.75f;
    private const float StripeWidth = 4f;
    private const float LineWidth = 0.16f;
    private const float BoardLength = 10f;
    /// <summary>
    /// Distance between towers on the same side. The loop in Build steps by half of it and changes
    /// sides each time.
    /// </summary>
    private const float FloodlightSpacing = 50f;
    private const float TowerHeight = 22f;
    // How far past the pitch's middle line a beam is aimed.
    private const float BeamAim = 3f;
    /// <summary>
    /// Grass repeats across and along the pitch. They are fixed numbers, so a longer season
    /// stretches the grass in z; at a length of 480 one repeat is 4 units long, the same as on a
    /// stripe.
    /// </summary>
    private static readonly Vector2 PitchRepeat = new(8f, 120f);
    private static readonly Vector2 StripeRepeat = new(8f, 1f);

    private static readonly Color Skin = Color.FromHex("#E0AC69");
    private static readonly Color StandGrey = Color.FromHex("#8A8F99");
    private static readonly Color StandShade = Color.FromHex("#5F6570");
    private static readonly Color Roof = Color.FromHex("#3C424C");
    private static readonly Color Steel = Color.FromHex("#4A505A");
    private static readonly Color LineWhite = new(0.93f, 0.95f, 0.93f);
    private static readonly Color Gold = Color.FromHex("#F2C230");

    /// <param name="ownScene">False where another scene borrows the season's stadium (the wheel's): nothing is stored for it.</param>
    public static void Build(GameHost host, SeasonData season, SeasonLayout layout, WorldText[] boards, bool finalSeason, bool ownScene = true)
    {
        var colours = season.Colors;
        var mood = SeasonMood.Of(colours);
        var shared = new SharedMaterials();
        var grass = GrassTexture.Create();
        // The first level's start is at z = 0; its first slab reaches a little behind it.
        var near = -Margin;
        // All loops below run from near to far. With a layout end of 300 the pitch reaches from
        // -20 to 320 and is 340 long.
        var far = layout.End + Margin;
        var stadium = new GameObject(host, "Stadium");
        var root = stadium.Transform;

        // The box is 1 thick and centred half a unit under PitchTop, which puts its upper face
        // exactly at PitchTop. It is solid, unlike the stripes and lines laid over it.
        var pitch = Box(host, root, "Pitch", new Vector3(0f, PitchTop - 0.5f, (near + far) / 2f),
            new Vector3(2f * PitchHalfWidth, 1f, far - near), new Material(colours.Pitch) { Texture = grass, TextureScale = PitchRepeat }, solid: true);
        // The handler gets the pitch's renderer and the level boards along with the colours.
        // NotASeason is true for season number 0 as well as for a borrowed stadium.
        pitch.AddComponent(new StadiumVisualHandler
        {
            GroundColor = colours.Pitch,
            WallColor = colours.Wall,
            Ground = pitch.GetComponent<MeshRenderer>(),
            MapNumber = boards,
            NotASeason = season.Number == 0 || !ownScene,
        });
        Markings(host, root, colours.Pitch, near, far, layout, shared, grass);
        Surroundings(host, root, colours, (near + far) / 2f, shared);

        var wallY = PitchTop + WallHeight / 2f;
        var length = far - near;
        // The four walls share this one material and it is not taken from shared, so a change of
        // its colour reaches the walls alone.
        var wall = new Material(Color.White);
        // Centred a quarter unit outside the pitch edge and half a unit thick, so the inner face
        // is flush with the edge at x = -15.
        Wall(host, root, "Wall Left", new Vector3(-PitchHalfWidth - 0.25f, wallY, (near + far) / 2f), new Vector3(0.5f, WallHeight, length), wall);
        Wall(host, root, "Wall Right", new Vector3(PitchHalfWidth + 0.25f, wallY, (near + far) / 2f), new Vector3(0.5f, WallHeight, length), wall);
        // The extra unit of width reaches the outer faces of the side walls at x = -15.5 and 15.5,
        // which closes the corners.
        Wall(host, root, "Wall Near", new Vector3(0f, wallY, near - 0.25f), new Vector3(2f * PitchHalfWidth + 1f, WallHeight, 0.5f), wall);
        Wall(host, root, "Wall Far", new Vector3(0f, wallY, far + 0.25f), new Vector3(2f * PitchHalfWidth + 1f, WallHeight, 0.5f), wall);
        AdBoards(host, root, colours, near, far, shared);

        // One template serves all stands. It keeps its own SharedMaterials, so the skin material
        // is separate from those used for the building.
        var spectator = Spectator(new SharedMaterials());
        var index = 0;
        // The test is on a stand's centre, so the row need not end exactly at far: the last stand
        // can run up to 10 units past it or stop up to 10 short.
        for (var z = near + StandLength / 2f; z < far; z += StandLength, index++)
        {
            SideStand(host, root, $"Stand Left {index + 1:00}", -1f, z, colours, spectator, shared);
            SideStand(host, root, $"Stand Right {index + 1:00}", 1f, z, colours, spectator, shared);
        }
        EndStand(host, root, far + 1.5f, colours, spectator, shared);

        // Staggered from side to side, so a pool of light lies on the pitch every half spacing.
        var side = -1f;
        // With near at -20 the towers stand at z = -8 on the left, 17 on the right, 42 on the left
        // and so on.
        for (var z = near + 12f; z < far; z += FloodlightSpacing / 2f, side = -side)
            Floodlight(host, root, side, z, mood.Floodlights, shared);

        if (finalSeason) Trophy(host, root, layout.End + 8f);
    }

    // Mowing stripes across the pitch, the touchlines, and a halfway line with its circle where each level begins.
    private static void Markings(GameHost host, Transform root, Color pitch, float near, float far, SeasonLayout layout, SharedMaterials shared,
        TextureData grass)
    {
        var markings = new GameObject(host, "Markings", root).Transform;
        var light = new Material(Color.Lerp(pitch, Color.White, 0.08f)) { Texture = grass, TextureScale = StripeRepeat };
        // Each step covers two stripe widths: one light stripe, then an equal band where the pitch
        // itself shows. The 0.005 lift keeps the stripe from flickering against the pitch face.
        for (var z = near; z < far; z += 2f * StripeWidth)
            Flat(host, markings, "Stripe", new Vector3(0f, PitchTop + 0.005f, z + StripeWidth / 2f),
                new Vector3(2f * PitchHalfWidth, 1f, MathF.Min(StripeWidth, far - z)), light);
        var line = shared.Of(LineWhite);
        // The touchlines lie 1.2 inside the pitch edge, at x = -13.8 and 13.8, clear of the boards
        // at 14.65. The halfway lines use the same value so that they end on them.
        var lineX = PitchHalfWidth - 1.2f;
        foreach (var x in new[] { -lineX, lineX })
            Flat(host, markings, "Touchline", new Vector3(x, PitchTop + 0.012f, (near + far) / 2f), new Vector3(LineWidth, 1f, far - near), line);
        foreach (var origin in layout.Origins)
        {
            // Half a gap before the level's origin; for the first level, which starts at z = 0,
            // that is a little behind the start.
            var z = origin.Z - SeasonLayout.Gap / 2f;
            Flat(host, markings, "Halfway Line", new Vector3(0f, PitchTop + 0.012f, z), new Vector3(2f * lineX, 1f, LineWidth), line);
            var circle = Box(host, markings, "Centre Circle", new Vector3(0f, PitchTop + 0.006f, z), new Vector3(7f, 0.012f, 7f), line, solid: false);
            circle.GetComponent<MeshRenderer>()!.Mesh = PrimitiveMesh.Cylinder;
            // The circle is two discs, not a ring. This one has the pitch colour and its top is at
            // 0.015, above the white disc's 0.012, so only a white rim (7 - 6.7) / 2 = 0.15 wide
            // stays visible. Swapping the heights would show a full white disc.
            var inner = Box(host, markings, "Centre Circle Inside", new Vector3(0f, PitchTop + 0.009f, z), new Vector3(6.7f, 0.012f, 6.7f),
                shared.Of(pitch), solid: false);
            inner.GetComponent<MeshRenderer>()!.Mesh = PrimitiveMesh.Cylinder;
        }
    }

    // The ground outside the stadium, out to where the fog meets the sky.
    private static void Surroundings(GameHost host, Transform root, SeasonColors colours, float middle, SharedMaterials shared)
    {
        var ground = Color.Lerp(Color.Lerp(colours.Pitch, StandShade, 0.55f), colours.Fog, 0.25f);
        // Lies 0.6 below the playing surface but above the underside of the pitch box, so the
        // pitch hides it inside the walls and no gap shows at the edge.
        Flat(host, root, "Surroundings", new Vector3(0f, PitchTop - 0.6f, middle), new Vector3(900f, 1f, 900f), shared.Of(ground));
    }

    // Glowing advertising boards along both touchlines, in the season's shirt colours.
    private static void AdBoards(GameHost host, Transform root, SeasonColors colours, float near, float far, SharedMaterials shared)
    {
        var boards = new GameObject(host, "Boards", root).Transform;
        // Up to two colours from each side. A season without any shirts falls back to the wall
        // colour, because the index below is taken modulo the length and zero would throw.
        Color[] palette = [.. colours.HomeShirts.Take(2), .. colours.AwayShirts.Take(2)];
        if (palette.Length == 0) palette = [colours.Wall];
        var i = 0;
        for (var z = near + BoardLength / 2f; z < far; z += BoardLength, i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The right side is one colour ahead of the left, so facing boards take
                // neighbouring palette entries. With four colours and i = 3 the left board gets
                // entry 3 and the right one (3 + 1) % 4 = 0.
                var colour = Color.Lerp(palette[(i + (side > 0 ? 1 : 0)) % palette.Length], Color.White, 0.1f);
                Box(host, boards, "Board", new Vector3(side * (PitchHalfWidth - 0.35f), PitchTop + 0.45f, z),
                    new Vector3(0.12f, 0.9f, BoardLength - 0.4f), shared.Of(colour, unlit: true), solid: false);
            }
        }
    }

    private static void Wall(GameHost host, Transform parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        // The stadium handler paints every "Wall" in the season's colour.
        Box(host, parent, name, centre, size, material, solid: true).Tag = Tags.Wall;
    }

    // Tiers rising away from the pitch, a seat row along each, a back wall and a roof; its seats are where spectators appear.
    private static void SideStand(GameHost host, Transform parent, string name, float side, float z, SeasonColors colours, Template spectator,
        SharedMaterials shared)
    {
        // The side is -1 for left and 1 for right, and multiplies each x offset, so one method
        // builds both stands as mirror images.
        var stand = new GameObject(host, name, parent);
        stand.Transform.Position = new Vector3(side * (PitchHalfWidth + 1.5f), PitchTop, z);
        var at = stand.Transform.Position;
        var seats = new List<Transform>();
        for (var tier = 0; tier < Tiers; tier++)
        {
            // Each tier is a full block from pitch level up, not a floating step. Tier 0 is 0.75
            // high and centred 0.65 out; tier 4 is 3.75 high and centred 5.85 out.
            var height = TierRise * (tier + 1);
            var outward = side * (TierDepth * tier + TierDepth / 2f);
            Box(host, stand.Transform, $"Tier {tier + 1}", at + new Vector3(outward, height / 2f, 0f),
                new Vector3(TierDepth, height, StandLength), shared.Of(tier % 2 == 0 ? StandGrey : StandShade), solid: false);
            Box(host, stand.Transform, "Seat Row", at + new Vector3(outward + side * 0.25f, height + 0.12f, 0f),
                new Vector3(TierDepth * 0.45f, 0.24f, StandLength - 0.3f), shared.Of(colours.Seats), solid: false);
            for (var seat = 0; seat < SeatsPerRow; seat++)
            {
                // Puts a seat in the middle of its share of the row: seat 0 is at -9, seat 9 at 9,
                // and they are 2 apart.
                var along = (seat + 0.5f) / SeatsPerRow * StandLength - StandLength / 2f;
                var place = new GameObject(host, "Seat", stand.Transform);
                // A spectator appears at the seat's centre, half sunk into it: seated.
                place.Transform.Position = at + new Vector3(outward, height + 0.12f, along);
                seats.Add(place.Transform);
            }
        }
        var top = TierRise * Tiers;
        // Signed depth of the five tiers, 6.5 outward. The back wall's inner face starts there,
        // and the wall rises 3.2 above the top tier to carry the roof.
        var back = side * TierDepth * Tiers;
        Box(host, stand.Transform, "Back Wall", at + new Vector3(back + side * 0.2f, (top + 3.2f) / 2f, 0f),
            new Vector3(0.4f, top + 3.2f, StandLength), shared.Of(StandShade), solid: false);
        var roof = Box(host, stand.Transform, "Roof", at + new Vector3(back - side * 2.6f, top + 3.3f, 0f),
            new Vector3(TierDepth * Tiers + 1.2f, 0.25f, StandLength + 0.1f), shared.Of(Roof), solid: false);
        // The sign follows the side, so on both stands the outer edge of the roof is the higher
        // one. The roof is also 0.1 longer than the stand, which lets neighbouring roofs overlap
        // instead of leaving a slit.
        roof.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.12f);
        Crowd(host, stand, seats, colours, spectator);
    }

    // Behind the far goal line: a stand across the pitch, seen as the season's last level comes.
    private static void EndStand(GameHost host, Transform parent, float z, SeasonColors colours, Template spectator, SharedMaterials shared)
    {
        var stand = new GameObject(host, "Stand End", parent);
        stand.Transform.Position = new Vector3(0f, PitchTop, z);
        var at = stand.Transform.Position;
        // Three units wider than the pitch at each end. Tiers here go back along z rather than out
        // along x, and there is no roof.
        var width = 2f * PitchHalfWidth + 6f;
        var seats = new List<Transform>();
        for (var tier = 0; tier < Tiers; tier++)
        {
            var height = TierRise * (tier + 1);
            var outward = TierDepth * tier + TierDepth / 2f;
            Box(host, stand.Transform, $"Tier {tier + 1}", at + new Vector3(0f, height / 2f, outward),
                new Vector3(width, height, TierDepth), shared.Of(tier % 2 == 0 ? StandGrey : StandShade), solid: false);
            Box(host, stand.Transform, "Seat Row", at + new Vector3(0f, height + 0.12f, outward + 0.25f),
                new Vector3(width - 0.3f, 0.24f, TierDepth * 0.45f), shared.Of(colours.Seats), solid: false);
            for (var seat = 0; seat < 2 * SeatsPerRow; seat++)
            {
                var place = new GameObject(host, "Seat", stand.Transform);
                // Twenty seats over a width of 36 are 1.8 apart, from x = -17.1 to 17.1.
                place.Transform.Position = at + new Vector3((seat + 0.5f) / (2 * SeatsPerRow) * width - width / 2f, height + 0.12f, outward);
                seats.Add(place.Transform);
            }
        }
        Box(host, stand.Transform, "Back Wall", at + new Vector3(0f, (TierRise * Tiers + 3.2f) / 2f, TierDepth * Tiers + 0.2f),
            new Vector3(width, TierRise * Tiers + 3.2f, 0.4f), shared.Of(StandShade), solid: false);
        Crowd(host, stand, seats, colours, spectator);
    }

    /// <summary>
    /// Gives a stand the component that manages its spectators, with an empty child to hold them.
    /// No spectator is created here; the template and the seat transforms are passed on. The
    /// spreads build new collections, so the season's shirt lists are not shared with the stand.
    /// </summary>
    private static void Crowd(GameHost host, GameObject stand, List<Transform> seats, SeasonColors colours, Template spectator)
    {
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

    // Sits on its seat; the first child is the shirt the crowd colours. All spectators share the skin's material.
    private static Template Spectator(SharedMaterials shared) => new("Spectator", host =>
    {
        var body = new GameObject(host, "Spectator");
        // Cheering: a short hop up and down, starting after a random wait so neighbours are out of step.
        body.AddComponent(new ObstacleManager
        {
            Settings =
            {
                SelectAxis = ObstacleAxis.Y,
                ActiveMove = true,
                MoveSpeed = 0.25f,
                WorldSpaceMove = true,
                ActiveLimitMove = true,
                LimitMove = 0.12f,
                RandomTimeToMove = 1.5f,
                Decoration = true,
            },
        });
        // A new material for each spectator, unlike the head's, so colouring one shirt leaves the
        // others as they are. The shirt has to be added before the head to remain the first child.
        Part(host, body.Transform, "Shirt", PrimitiveMesh.Capsule, new Vector3(0f, 0.42f, 0f), new Vector3(0.46f, 0.3f, 0.34f), new Material(Color.Gray));
        Part(host, body.Transform, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.3f), shared.Of(Skin));
        return body;
    });

    // A mast with a bank of lamps facing the pitch, and their beam.
    private static void Floodlight(GameHost host, Transform parent, float side, float z, float intensity, SharedMaterials shared)
    {
        var x = side * (PitchHalfWidth + 10f);
        var tower = new GameObject(host, "Floodlight", parent);
        tower.Transform.Position = new Vector3(x, PitchTop, z);
        Part(host, tower.Transform, "Pole", PrimitiveMesh.Cylinder, new Vector3(0f, TowerHeight / 2f, 0f), new Vector3(0.6f, TowerHeight, 0.6f),
            shared.Of(Steel));
        Part(host, tower.Transform, "Frame", PrimitiveMesh.Box, new Vector3(-side * 0.4f, TowerHeight, 0f), new Vector3(0.5f, 2.4f, 5.2f),
            shared.Of(Steel));
        var lamp = Part(host, tower.Transform, "Lamp", PrimitiveMesh.Box, new Vector3(-side * 0.7f, TowerHeight, 0f), new Vector3(0.2f, 2f, 4.8f),
            shared.Of(new Color(1f, 0.98f, 0.86f), unlit: true));
        // Tilts the lamp about 29 degrees so that its pitch side looks down; the sign mirrors it
        // for the other side.
        lamp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.5f);
        // The lamps' beam: a spot from the lamp down across the pitch, throwing its pool of light on the path.
        var beam = new GameObject(host, "Beam", tower.Transform);
        beam.Transform.LocalPosition = new Vector3(-side * 0.8f, TowerHeight, 0f);
        var reach = PitchHalfWidth + 10f + BeamAim;
        // Angle below the horizontal in degrees: reach is 15 + 10 + 3 = 28 and the height 22,
        // which gives about 38. The slanted path is about 36 long, well inside the light's range
        // of 60.
        var down = MathF.Atan2(TowerHeight, reach) * 180f / MathF.PI;
        beam.Transform.LocalEulerAngles = new Vector3(down, -side * 90f, 0f);
        beam.AddComponent(new Light { Kind = LightKind.Spot, Color = new Color(1f, 0.96f, 0.86f), Intensity = intensity, Range = 60f, SpotAngle = 46f });
    }

    // The season's trophy on a plinth past the last goal; it appears as the camera comes close.
    private static void Trophy(GameHost host, Transform parent, float z)
    {
        var gold = new Material(Gold);
        var trophy = new GameObject(host, "Trophy", parent);
        trophy.Transform.Position = new Vector3(0f, PitchTop, z);
        Part(host, trophy.Transform, "Plinth", PrimitiveMesh.Box, new Vector3(0f, 1.25f, 0f), new Vector3(1.6f, 2.5f, 1.6f), new Material(StandGrey));
        // The cup is its own group with its origin on top of the 2.5 high plinth, so the handler
        // can act on it without touching the plinth.
        var cup = new GameObject(host, "Cup", trophy.Transform);
        cup.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        Part(host, cup.Transform, "Base", PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.3f, 0.9f), gold);
        Part(host, cup.Transform, "Stem", PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.25f, 0.6f, 0.25f), gold);
        Part(host, cup.Transform, "Bowl", PrimitiveMesh.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(1.1f, 1.1f, 1.1f), gold);
        Part(host, cup.Transform, "Handle Left", PrimitiveMesh.Capsule, new Vector3(-0.65f, 1.35f, 0f), new Vector3(0.18f, 0.6f, 0.18f), gold);
        Part(host, cup.Transform, "Handle Right", PrimitiveMesh.Capsule, new Vector3(0.65f, 1.35f, 0f), new Vector3(0.18f, 0.6f, 0.18f), gold);
        trophy.AddComponent(new StadiumFinalHandler { Cup = cup, Distance = TrophyDistance });
    }

    /// <summary>
    /// The centre is a world position, set after parenting, while the size is a local scale. The
    /// two agree with world units only because the parents used here are unscaled. Only the pitch
    /// and the walls ask for a collider.
    /// </summary>
    private static GameObject Box(GameHost host, Transform parent, string name, Vector3 centre, Vector3 size, Material material, bool solid)
    {
        var box = new GameObject(host, name, parent);
        box.Transform.Position = centre;
        box.Transform.LocalScale = size;
        box.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = material });
        if (solid) box.AddComponent(new BoxCollider());
        return box;
    }

    /// <summary>
    /// A horizontal plane without a collider, so the ball cannot catch on markings. Only x and z of
    /// the size matter.
    /// </summary>
    private static void Flat(GameHost host, Transform parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var plane = new GameObject(host, name, parent);
        plane.Transform.Position = centre;
        plane.Transform.LocalScale = size;
        plane.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Plane, Material = material });
    }

    /// <summary>
    /// Like Box but placed relative to the parent and never solid, so a tower, trophy or spectator
    /// can be moved as one piece.
    /// </summary>
    private static GameObject Part(GameHost host, Transform parent, string name, PrimitiveMesh mesh, Vector3 localPosition, Vector3 scale, Material material)
    {
        var part = new GameObject(host, name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return part;
    }
}
