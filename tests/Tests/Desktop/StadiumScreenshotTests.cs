using System.Numerics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

/// <summary>A season's first level in the window, as a player sees it with the ball on its spot.</summary>
[Collection(GameWindows.Name)]
public sealed class StadiumScreenshotTests
{
    private const int Frames = 60;
    private const int Width = 540;
    private const int Height = 960;

    private static float Light(Raylib_cs.Color c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;

    // The window's picture of the season's first level; where the ball shows in it (centre and radius in pixels), where
    // the sun throws its shadow on the path, and the same spots mirrored across the ball, where the sun shines.
    private static (PngPixels Png, Vector2 Ball, float Radius, Vector2[] Shadow, Vector2[] Lit) Shot(TempFolder data, int season)
    {
        using (var store = PreferenceStore.Open(data.Path))
        {
            store.Set(Keys.Balls, 5);
            store.Set(Keys.Tutorial, 2);
            store.Set(Keys.FirstStart, 1);
            store.Set(Keys.Season, season);
            store.Set(Keys.BestLevel, (season - 1) * 10);
            // Past the special balls' first-time tutorial and every skin offer: nothing covers the view.
            store.Set(Keys.SpecialBallInGameTutorial, 1);
            ZigzagKick.BotPlayer.SkinOffers.MarkAllMade(store);
        }
        var shot = Path.Combine(data.Path, $"season-{season}.png");
        var run = BuiltGame.Run(["--scene", season.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot,
            "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data.Path]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");

        // The same frame headless: where the camera shows the ball.
        using var host = SeasonHosts.Started(season, balls: 5);
        host.Step(Frames);
        var camera = Camera.Main(host)!;
        camera.Aspect = Width / (float)Height;
        var ball = SeasonHosts.Ball(host).Transform.Position;
        var centre = camera.ToViewport(ball);
        var edge = camera.ToViewport(ball + camera.Transform.Right * 0.25f);
        var sun = host.Find(ZigzagKick.Game.Scenes.SeasonSceneBuilder.SunName)!.Transform.Forward;
        var ground = ball with { Y = 0f };
        var fall = ball + sun * (ball.Y / -sun.Y);
        var along = Vector3.Normalize((fall - ground) with { Y = 0f });
        Vector2 Pixel(Vector3 world)
        {
            var v = camera.ToViewport(world);
            return new Vector2(v.X * Width, v.Y * Height);
        }
        var shadow = new[] { 0.1f, 0.2f, 0.3f }.Select(d => Pixel(fall + along * d)).ToArray();
        var lit = new[] { 0.1f, 0.2f, 0.3f }.Select(d => Pixel(ground - (fall - ground) - along * (d + 0.3f))).ToArray();
        var png = new PngPixels(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        return (png, Pixel(ball), (edge.X - centre.X) * Width, shadow, lit);
    }

    [DisplayTheory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_day_season_shows_sky_and_stadium_above_the_pitch_a_lined_path_and_a_shadow_under_the_ball(int season)
    {
        using var data = new TempFolder();
        var (png, ball, radius, shadow, lit) = Shot(data, season);
        using var _ = png;
        var colours = TestContent.Shipped.Season(season).Colors;

        // Sky across the top, between the corner buttons; below it, at both sides, the stands and their boards rise
        // above the far pitch: neither sky nor grass.
        var sky = Share(png, 120, Width - 120, 10, 40, c => NearSky(c, colours.SkyTop, colours.SkyBottom));
        Assert.True(sky > 0.6f, $"only {sky:P0} of the top is sky");
        
        foreach (var (from, to) in new[] { (10, 100), (Width - 100, Width - 10) })
        {
            var stands = Share(png, from, to, 105, 185, c => !Grass(c) && !NearSky(c, colours.SkyTop, colours.SkyBottom));
            Assert.True(stands > 0.45f, $"only {stands:P0} of the side at x {from}..{to} shows stands");
        }

        // The path's white edge lines run down the lower screen, away from the ball.
        var white = 0;
        for (var y = Height / 2; y < Height * 0.85f; y += 2)
            for (var x = 0; x < Width; x += 2)
            {
                if (Vector2.Distance(new Vector2(x, y), ball) < radius * 2f) continue;
                var c = png[x, y];
                if (c.R > 205 && c.G > 205 && c.B > 195) white++;
            }
        Assert.True(white > 60, $"only {white} line pixels on the path");

        // Where the sun throws the ball's shadow the path is darker than on the ball's sunny side.
        var shade = shadow.Min(p => Light(png[(int)p.X, (int)p.Y]));
        var sunny = lit.Average(p => Light(png[(int)p.X, (int)p.Y]));
        Assert.True(shade < sunny * 0.85f, $"in the shadow {shade:F2}, in the sun {sunny:F2}: no shadow");
    }

    [DisplayFact]
    public void A_night_season_is_dark_around_the_pools_of_light()
    {
        using var data = new TempFolder();
        var (png, _, _, _, _) = Shot(data, 4);
        using var __ = png;

        // The picture in blocks, leaving out the top and bottom bars: most are dark, a few lit ones stand out.
        var blocks = new List<float>();
        for (var by = 80; by + 40 <= Height - 120; by += 40)
            for (var bx = 0; bx + 40 <= Width; bx += 40)
            {
                var sum = 0f;
                for (var y = by; y < by + 40; y += 4)
                    for (var x = bx; x < bx + 40; x += 4) sum += Light(png[x, y]);
                blocks.Add(sum / 100f);
            }
        blocks.Sort();
        var median = blocks[blocks.Count / 2];
        var brightest = blocks[^1];
        Assert.True(median < 0.3f, $"the middle block is {median:F2} bright: no night");
        Assert.True(brightest > median * 1.8f, $"the brightest block is {brightest:F2}, the middle {median:F2}: no pool of light");
    }

    private static bool Grass(Raylib_cs.Color c) => c.G > c.R + 25 && c.G > c.B + 25;

    private static float Share(PngPixels png, int x0, int x1, int y0, int y1, Func<Raylib_cs.Color, bool> test)
    {
        int hits = 0, total = 0;
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1; x += 2)
            {
                total++;
                if (test(png[x, y])) hits++;
            }
        return hits / (float)total;
    }

    private static bool NearSky(Raylib_cs.Color c, Color top, Color bottom)
    {
        for (var t = 0f; t <= 1f; t += 0.125f)
        {
            var s = Color.Lerp(top, bottom, t);
            if (MathF.Abs(c.R / 255f - s.R) < 0.07f && MathF.Abs(c.G / 255f - s.G) < 0.07f && MathF.Abs(c.B / 255f - s.B) < 0.07f) return true;
        }
        return false;
    }
}
