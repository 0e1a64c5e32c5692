/*
 * Checks that SeasonMood derives sun, ambient and floodlights from a season's colours, first on
 * made-up skies and then on the built scenes. Sky varies one shipped palette, so the comparisons
 * between noon, evening and night rest on the top sky colour alone. The last test starts every
 * shipped season and compares its live lights with the mood computed from the same colours.
 */
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>Each season's time of day comes from its own colours, so any season file gets a fitting light.</summary>
public class SeasonMoodTests
{
    private static SeasonColors Sky(string top, float floodlights = 1f)
    {
        // The with expression makes a changed copy, so the shared shipped colours stay as they are
        // for other tests.
        var shipped = TestContent.Shipped.Season(1).Colors;
        return shipped with { SkyTop = Color.FromHex(top), FloodlightIntensity = floodlights };
    }

    [Theory]
    [InlineData("#5FA8E8", false)]   // clear midday blue
    [InlineData("#F29E4C", false)]   // evening orange
    [InlineData("#3949AB", false)]   // dusk
    [InlineData("#1B2340", true)]    // night navy
    [InlineData("#0D1B2A", true)]
    [InlineData("#000000", true)]
    public void A_dark_sky_is_a_night_match(string top, bool night) => Assert.Equal(night, SeasonMood.Of(Sky(top)).Night);

    [Fact]
    public void Night_dims_sun_and_ambient_and_hands_the_light_to_the_floodlights_while_evening_lowers_a_warmer_sun()
    {
        var noon = SeasonMood.Of(Sky("#5FA8E8"));
        var evening = SeasonMood.Of(Sky("#F29E4C"));
        var night = SeasonMood.Of(Sky("#0D1B2A"));

        Assert.True(night.SunIntensity < noon.SunIntensity * 0.4f, $"night sun {night.SunIntensity}, noon {noon.SunIntensity}");
        Assert.True(night.Ambient.G < noon.Ambient.G * 0.6f);
        // Both skies ask for the same floodlight intensity of 1, so the difference comes from the
        // mood.
        Assert.True(night.Floodlights > noon.Floodlights * 1.5f);
        Assert.True(evening.SunElevation < noon.SunElevation - 10f);
        // Less blue in the light means a warmer sun.
        Assert.True(evening.SunColour.B < noon.SunColour.B - 0.2f, "the evening sun is not warmer");
    }

    [Fact]
    public void Every_shipped_season_with_a_dark_sky_is_built_dark_and_the_daylight_ones_bright()
    {
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++)
        {
            var colours = TestContent.Shipped.Season(season).Colors;
            using var host = SeasonHosts.Started(season);
            var sun = host.Find(SeasonSceneBuilder.SunName)!.GetComponent<Light>()!;
            var mood = SeasonMood.Of(colours);
            Assert.Equal(mood.SunIntensity, sun.Intensity);
            Assert.Equal(mood.Ambient, host.Lighting.Ambient);
            // An intensity of 0.4 divides the two kinds, and a sun of exactly 0.4 fails either
            // way.
            if (mood.Night) Assert.True(sun.Intensity < 0.4f, $"season {season}: a night sun of {sun.Intensity}");
            else Assert.True(sun.Intensity > 0.4f, $"season {season}: a day sun of {sun.Intensity}");
            // Objects without a light give null, which the pattern drops along with lights that
            // are not spots. The check for an empty list matters because Assert.All passes when
            // there is nothing to test.
            var beams = host.Objects.Select(o => o.GetComponent<Light>()).Where(l => l is { Kind: LightKind.Spot }).ToList();
            Assert.NotEmpty(beams);
            Assert.All(beams, b => Assert.Equal(mood.Floodlights, b!.Intensity));
        }
    }
}
