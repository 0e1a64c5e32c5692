/*
 * Checks that seasons belong to the GameContent object they were read through, not to the process.
 * One test runs two hosts side by side on different folders, and the other breaks and restores a
 * season file to see when it is read again. SeasonOne starts a host on season 1 with a given
 * content, and PitchColour reads the result from the built scene.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Content;

public class GameContentTests
{
    /// <summary>
    /// The preferences are written before StartAt, so the scene starts with five balls and the
    /// tutorial key already set. The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost SeasonOne(GameContent content)
    {
        var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(content),
            Seed = 3,
            RegisterServices = h => h.Services.Register(content),
        });
        var prefs = host.Preferences;
        prefs.Set(Keys.Season, 1);
        prefs.Set(Keys.MaxSeason, content.SeasonCount);
        prefs.Set(Keys.Balls, 5);
        prefs.Set(Keys.Tutorial, 2);
        prefs.Set(Keys.FirstStart, 1);
        host.StartAt("1");
        host.Step();
        return host;
    }

    private static Color PitchColour(GameHost host) => host.Find("Pitch")!.GetComponent<MeshRenderer>()!.Material.Color;

    [Fact]
    public void Two_hosts_in_one_process_each_build_the_seasons_of_their_own_content_folder()
    {
        using var folder = new TempFolder();
        var shippedFile = File.ReadAllText(ContentFolder.SeasonPath(ContentFolder.Default, 1));
        var pitchField = System.Text.RegularExpressions.Regex.Match(shippedFile, "\"pitch\": \"#[0-9A-F]{6}\"").Value;
        // The match ends in a colour and a closing quote, so the range takes its last eight
        // characters without the quote: # and six digits.
        var pitch = Color.FromHex(pitchField[^8..^1]);
        // If the shipped pitch already had this colour, the two hosts would look alike and the
        // test would prove nothing.
        Assert.NotEqual(Color.FromHex("#123456"), pitch);
        File.WriteAllText(ContentFolder.SeasonPath(folder.Path, 1), shippedFile.Replace(pitchField, "\"pitch\": \"#123456\""));
        var altered = new GameContent(folder.Path);

        using var shipped = SeasonOne(TestContent.Shipped);
        using var other = SeasonOne(altered);

        Assert.Equal(pitch, PitchColour(shipped));
        Assert.Equal(Color.FromHex("#123456"), PitchColour(other));
        Assert.Same(altered, other.Content());
        // Season scenes are the ones with a number for a name; the altered folder holds one season
        // file and so gets one.
        Assert.Equal(ZigzagKick.Designer.Seasons.All.Count, shipped.Scenes.BuildList.Count(s => int.TryParse(s.Name, out _)));
        Assert.Equal(1, other.Scenes.BuildList.Count(s => int.TryParse(s.Name, out _)));
    }

    [Fact]
    public void A_season_is_read_once_per_content_and_a_refused_file_is_read_again_when_asked_again()
    {
        using var folder = new TempFolder();
        var path = ContentFolder.SeasonPath(folder.Path, 1);
        File.Copy(ContentFolder.SeasonPath(ContentFolder.Default, 1), path);
        var content = new GameContent(folder.Path);
        var first = content.Season(1);

        File.WriteAllText(path, "{");
        // The file is now broken, yet the season already read comes back as the same object.
        Assert.Same(first, content.Season(1));

        var fresh = new GameContent(folder.Path);
        Assert.Throws<ContentException>(() => fresh.Season(1));
        File.Copy(ContentFolder.SeasonPath(ContentFolder.Default, 1), path, overwrite: true);
        // The failed read was not remembered: the same content object succeeds once the file is
        // whole again.
        Assert.Equal(first.Levels.Count, fresh.Season(1).Levels.Count);
    }
}
