/*
 * Renders a small scene in a real window and compares the brightness of two pitch patches, one on
 * each side of the ball along the sun's direction. Each shadow mode runs for three frames and
 * saves a screenshot. The host outlives the window, because its camera then tells which pixels of
 * the picture show the two world points. Only the shadow map may darken the patch on the far side
 * from the sun.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The sun's shadows in a real window: a ball over a pitch, the sun low in the -X sky.</summary>
[Collection(GameWindows.Name)]
public sealed class ShadowWindowTests
{
    /// <summary>
    /// The ball's centre, 0.6 above the pitch: with the sun at 40 degrees its shadow lands 0.6 /
    /// tan 40°, about 0.72, along +X. The sampled patch at 1.1 lies farther out the same way, clear
    /// of the spot straight below the ball.
    /// </summary>
    private static readonly Vector3 Ball = new(0f, 0.6f, 0f);
    // Where the ball's shadow falls with the sun 40 degrees up, and a patch of pitch as far out on the sunny side.
    private static readonly Vector3 UnderTheBall = new(1.1f, 0f, 0f);
    private static readonly Vector3 Beside = new(-1.1f, 0f, 0f);

    /// <summary>
    /// Each row pairs a mode with whether the patch on the shadow side must come out darker.
    /// </summary>
    public static TheoryData<ShadowMode, bool> Modes => new()
    {
        { ShadowMode.Map, true },
        { ShadowMode.None, false },
        // Blob shadows sit straight under their caster, not where the sun throws them.
        { ShadowMode.Blob, false },
    };

    [DisplayTheory]
    [MemberData(nameof(Modes))]
    public void The_shadow_map_darkens_the_pitch_where_the_sun_throws_the_balls_shadow(ShadowMode shadows, bool darker)
    {
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "shadow.png");
        using var host = new GameHost(new HostOptions { Scenes = [TestHosts.Scene("pitch", Build)], DataFolder = data.Path, Seed = 1 });
        host.RenderQuality.Shadows = shadows;
        host.RenderQuality.Msaa = false;

        using (var window = DesktopWindow.TryOpen(host, new DesktopSettings { FrameLimit = 3, ScreenshotPath = shot }, out var problem))
        {
            // A window that fails to open ends the test here with the reported problem as its
            // message.
            Assert.True(window is not null, problem);
            host.StartAt(0);
            Assert.Equal(0, window.Run());
        }

        using var png = new PngPixels(shot);
        var camera = Camera.Main(host)!;
        var shade = Brightness(png, camera.ToViewport(UnderTheBall));
        var sunny = Brightness(png, camera.ToViewport(Beside));
        // A gap between the limits keeps a faint difference from passing either way: beside a
        // sunny 300, a shadow must be under 225 and no shadow over 285.
        Assert.True(darker ? shade < sunny * 0.75 : shade > sunny * 0.95, $"{shadows}: under the ball {shade:0}, beside it {sunny:0}");
    }

    /// <summary>
    /// Averages R + G + B, so 0 to 765, over a 7 by 7 patch; the point must lie at least 3 pixels
    /// inside the picture.
    /// </summary>
    private static double Brightness(PngPixels png, Vector3 viewport)
    {
        // The viewport runs from 0 to 1 with y downwards like the image's rows, so scaling alone
        // gives the pixel.
        int x = (int)(viewport.X * png.Width), y = (int)(viewport.Y * png.Height);
        double sum = 0;
        for (var j = -3; j <= 3; j++)
            for (var i = -3; i <= 3; i++)
            {
                var c = png[x + i, y + j];
                sum += c.R + c.G + c.B;
            }
        // 49 is the 7 by 7 pixel count and must change with the loop bounds.
        return sum / 49;
    }

    private static void Build(GameHost host)
    {
        host.Lighting = new SceneLighting { FogEnabled = false };
        var camera = new GameObject(host, Camera.MainCameraName);
        camera.Transform.Position = new Vector3(0f, 6f, -5f);
        // The negated position is the direction to the origin, so the camera looks at the spot
        // below the ball.
        camera.Transform.Rotation = Facing(-camera.Transform.Position);
        camera.AddComponent(new Camera { FieldOfView = 40f });

        var sun = new GameObject(host, "Sun");
        // Yaw of 90 degrees turns forward from +Z to +X and the pitch tips it 40 degrees down: the
        // light travels along about (0.77, -0.64, 0).
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 40f * MathF.PI / 180f, 0f);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Intensity = 1.1f });

        var pitch = new GameObject(host, "Pitch");
        // Half the vertical scale below zero, so the top of a centred unit box lies at y = 0, the
        // plane of the sampled points.
        pitch.Transform.Position = new Vector3(0f, -0.5f, 0f);
        pitch.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        pitch.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(new Color(0.3f, 0.65f, 0.3f)) });

        var ball = new GameObject(host, "Ball");
        ball.Transform.Position = Ball;
        ball.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(Color.White), CastsBlobShadow = true });
    }

    // Yaw about Y then pitch down, so the object's forward axis points along the direction.
    private static Quaternion Facing(Vector3 direction)
    {
        // For the camera's direction (0, -6, 5), d.Y is about -0.77; its negated arcsine is a
        // pitch of about +50 degrees, which turns forward downwards.
        var d = Vector3.Normalize(direction);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), -MathF.Asin(d.Y), 0f);
    }
}
