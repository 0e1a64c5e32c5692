/*
 * Checks what a FramePlan gathers from a host without opening a window: visible meshes, batches,
 * draw order and shadow casters. Scene starts a host with a known camera, Mesh adds one renderer
 * to it, and Plan gathers a new plan from the host's present state. Tests then read the batches
 * and caster lists, and gather again after changing a Transform or a quality setting. Expected
 * results follow from the camera's geometry, where half the view's width and height at depth z is
 * z times tan 30°, or about 5.77 at z = 10.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Rendering.Planning;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Rendering;

/// <summary>The headless frame plan the window draws from: what is culled, what shares a call, what casts shadows.</summary>
public class FramePlanTests
{
    private static readonly TextureData Stripes = TextureData.FromColors(2, 1, [Color.White, Color.Gray]);

    // A camera at the origin looking down +Z, 60 degrees high, as wide as it is high.
    private static GameHost Scene(Action<GameHost> build) => TestHosts.Started(TestHosts.Scene("plan", host =>
    {
        // The name is what marks this camera as the main one here. It is added before build runs,
        // so every scene made by this helper has it.
        var camera = new GameObject(host, Camera.MainCameraName);
        camera.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.1f, FarClip = 100f, Aspect = 1f });
        build(host);
    }));

    private static MeshRenderer Mesh(GameHost host, Vector3 position, PrimitiveMesh mesh = PrimitiveMesh.Box, Material? material = null,
        float scale = 1f, Transform? parent = null)
    {
        var obj = new GameObject(host, "mesh", parent);
        // Position is in world space even under a parent: a mesh put at z = 10 below a parent at z
        // = 10 ends up at 10, not 20.
        obj.Transform.Position = position;
        obj.Transform.LocalScale = Vector3.One * scale;
        // Each call without a material gets its own new one, so meshes that share a batch do so by
        // equal settings and not by a shared instance.
        return obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material ?? new Material(Color.White) });
    }

    private static FramePlan Plan(GameHost host)
    {
        var plan = new FramePlan();
        Assert.True(plan.Gather(host));
        return plan;
    }

    /// <summary>
    /// Boxes of the given scale, so half of it is the reach from the centre. At z = 102 the near
    /// face is at 101.5, past the far plane at 100; at z = 100.2 it is at 99.7 and still inside.
    /// The box of scale 5 at x = -8 reaches to -5.5, just within the 5.77 visible at z = 10. The
    /// last one spans z from -8 to 2 and so encloses the camera.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Placements => new()
    {
        { "straight ahead", new Vector3(0f, 0f, 10f), 1f, true },
        { "behind the camera", new Vector3(0f, 0f, -10f), 1f, false },
        { "past the far plane", new Vector3(0f, 0f, 102f), 1f, false },
        { "just inside the far plane", new Vector3(0f, 0f, 100.2f), 1f, true },
        { "left of the view", new Vector3(-20f, 0f, 10f), 1f, false },
        { "above the view", new Vector3(0f, 20f, 10f), 1f, false },
        { "centre outside, corner inside the view", new Vector3(-8f, 0f, 10f), 5f, true },
        { "around the camera", new Vector3(0f, 0f, -3f), 10f, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_mesh_is_drawn_exactly_when_its_bounds_reach_into_the_view(string where, Vector3 position, float scale, bool drawn)
    {
        using var host = Scene(h => Mesh(h, position, scale: scale));
        // Compares with == inside Assert.True so that a failure shows the name of the placement.
        Assert.True(Plan(host).Opaque.InstanceCount == (drawn ? 1 : 0), where);
    }

    [Fact]
    public void Meshes_share_a_call_when_only_their_colours_differ_and_see_through_ones_go_far_first_one_call_each()
    {
        using var host = Scene(h =>
        {
            // Forty boxes in rows of five, each one unit deeper than the last and with its own red
            // value, so both depth order and colour can be checked per instance.
            for (var i = 0; i < 40; i++) Mesh(h, new Vector3(i % 5 - 2f, i / 5 - 4f, 20f + i), material: new Material(new Color(i / 40f, 0.5f, 0.2f)));
            Mesh(h, new Vector3(0f, 0f, 12f), PrimitiveMesh.Sphere);
            Mesh(h, new Vector3(1f, 0f, 12f), PrimitiveMesh.Sphere, new Material(Color.Red) { Unlit = true });
            // This box and the next differ only in colour and share a batch. The third striped box
            // has another TextureScale and needs its own.
            Mesh(h, new Vector3(2f, 0f, 12f), material: new Material(Color.Red) { Texture = Stripes });
            Mesh(h, new Vector3(3f, 0f, 12f), material: new Material(Color.Blue) { Texture = Stripes });
            Mesh(h, new Vector3(0f, 1f, 12f), material: new Material(Color.Blue) { Texture = Stripes, TextureScale = new Vector2(4f, 1f) });
            Mesh(h, new Vector3(0f, 0f, 8f), material: new Material(Color.White.WithAlpha(0.5f)));
            Mesh(h, new Vector3(0f, 0f, 30f), material: new Material(Color.White.WithAlpha(0.5f)));
        });

        var plan = Plan(host);

        var batches = Enumerable.Range(0, plan.Opaque.Count).Select(i => plan.Opaque[i]).ToList();
        // In order: plain boxes, lit sphere, unlit sphere, the two striped boxes, and the striped
        // box with another scale. The plain boxes come first although the others are nearer, so
        // batches are not sorted by distance.
        Assert.Equal([40, 1, 1, 2, 1], batches.Select(b => b.Count));
        Assert.Equal([PrimitiveMesh.Box, PrimitiveMesh.Sphere, PrimitiveMesh.Sphere, PrimitiveMesh.Box, PrimitiveMesh.Box], batches.Select(b => b.Key.Mesh));
        Assert.True(batches[2].Key.Unlit);
        // Nearest first within a batch, each with its own colour.
        var boxes = batches[0].Instances.ToArray();
        Assert.Equal(Enumerable.Range(0, 40).Select(i => 20f + i), boxes.Select(b => b.Model.Translation.Z));
        Assert.Equal(Enumerable.Range(0, 40).Select(i => i / 40f), boxes.Select(b => b.Color.X));
        // Blending needs the farther surface drawn first, so the mesh at z = 30 comes before the
        // one at z = 8, the reverse of the order within opaque batches.
        Assert.Equal([30f, 8f], plan.Transparent.ToArray().Select(t => t.Instance.Model.Translation.Z));
        // Five batches, two see-through meshes and the sky.
        Assert.Equal(5 + 2 + 1, plan.DrawCalls);
    }

    [Fact]
    public void A_moved_parent_moves_its_childs_mesh_in_the_next_plan()
    {
        GameObject? parent = null;
        using var host = Scene(h =>
        {
            parent = new GameObject(h, "parent");
            parent.Transform.Position = new Vector3(0f, 0f, 10f);
            Mesh(h, new Vector3(0f, 0f, 10f), parent: parent.Transform);
        });
        Assert.Equal(10f, Plan(host).Opaque[0].Instances[0].Model.Translation.Z);

        // Only the parent is touched. The child sits at its parent's origin, so its world depth
        // must follow to 20, and then to -20, behind the camera, where it is culled.
        parent!.Transform.Position = new Vector3(0f, 0f, 20f);

        Assert.Equal(20f, Plan(host).Opaque[0].Instances[0].Model.Translation.Z);
        parent.Transform.Position = new Vector3(0f, 0f, -20f);
        Assert.Equal(0, Plan(host).Opaque.InstanceCount);
    }

    [Fact]
    public void The_sun_casts_into_a_map_from_lit_meshes_near_the_camera_and_blob_mode_lists_the_marked_casters()
    {
        using var host = Scene(h =>
        {
            var sun = new GameObject(h, "sun");
            // Tilts the light 60° down from +Z, so it falls about 0.58 forward for each unit down
            // and has no sideways part.
            sun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3f);
            sun.AddComponent(new Light { Kind = LightKind.Directional, Intensity = 1f });
            // A second directional light, weaker than the first, which must not be picked as the
            // sun.
            new GameObject(h, "dim").AddComponent(new Light { Kind = LightKind.Directional, Intensity = 0.3f });
            Mesh(h, new Vector3(0f, 0f, 10f), PrimitiveMesh.Sphere).CastsBlobShadow = true;
            // The plane is lit and in view yet missing from the expected casters: it only receives
            // shadows.
            Mesh(h, new Vector3(0f, -1f, 10f), PrimitiveMesh.Plane, scale: 20f);
            Mesh(h, new Vector3(2f, 0f, 10f), material: new Material(Color.White) { Unlit = true });
            // Visible, but far beyond the shadow distance of 40 set below, so it must not cast.
            Mesh(h, new Vector3(0f, 0f, 90f));
            // Out of view, but between the sun and the ground in front of the camera.
            Mesh(h, new Vector3(0f, 30f, -5f), PrimitiveMesh.Capsule);
            // Out of view to the side, and so is its shadow.
            Mesh(h, new Vector3(18f, 0f, 10f), PrimitiveMesh.Cylinder);
        });
        host.RenderQuality.ShadowDistance = 40f;

        var plan = Plan(host);
        Assert.True(plan.ShadowMap);
        Assert.Equal(1f, plan.Sun!.Intensity);
        Assert.Equal([PrimitiveMesh.Sphere, PrimitiveMesh.Capsule], Enumerable.Range(0, plan.ShadowCasters.Count).Select(i => plan.ShadowCasters[i].Key.Mesh));
        Assert.Equal(2, plan.ShadowCasters.InstanceCount);
        Assert.Empty(plan.BlobCasters);

        // Blob mode fills BlobCasters in place of the map's casters, and only the sphere has
        // CastsBlobShadow set.
        host.RenderQuality.Shadows = ShadowMode.Blob;
        plan = Plan(host);
        Assert.False(plan.ShadowMap);
        Assert.Equal(0, plan.ShadowCasters.Count);
        Assert.Equal(PrimitiveMesh.Sphere, Assert.Single(plan.BlobCasters).Mesh);

        host.RenderQuality.Shadows = ShadowMode.None;
        Assert.Empty(Plan(host).BlobCasters);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_planned()
    {
        // Bypasses the Scene helper, which would add a camera. The mesh makes sure the empty plan
        // is not just due to an empty scene.
        using var host = TestHosts.Started(TestHosts.Scene("none", h => Mesh(h, Vector3.Zero)));
        var plan = new FramePlan();
        Assert.False(plan.Gather(host));
        Assert.Equal(0, plan.Opaque.Count);
    }
}
