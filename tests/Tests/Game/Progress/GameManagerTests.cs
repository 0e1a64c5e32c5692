/*
 * Checks the integrity tags that guard the stored balls and best level, the snapshot copied from
 * the store, and the single GameManager that outlives scene loads. Most tests boot a small host
 * whose loader scene builds the GameManager, then compare what its members report with the raw
 * preferences. CreateMissingTags has to run before TagsMatch can be expected to hold on an empty
 * store.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Progress;

public class GameManagerTests
{
    /// <summary>
    /// Scene 0 builds a GameManager whenever it loads, which is how the reload test provokes a
    /// duplicate; "1" is an empty scene to move to.
    /// </summary>
    private static GameHost LoaderWithGameManager() => TestHosts.Started(
        TestHosts.Scene("loader", h => new GameObject(h, GameManager.ObjectName).AddComponent<GameManager>()),
        TestHosts.Empty("1"));

    /// <summary>
    /// The offset works out as 48271, since -50000 gives -1729 below. So -48272 sums to -1, and
    /// int.MaxValue wraps round to -2147435378.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    [InlineData(-1)]
    [InlineData(-48272)]
    [InlineData(int.MaxValue)]
    public void Tag_IsSha1OfOffsetValueText_As59CharacterHexPairs(int value)
    {
        var tag = IntegrityTag.Encode(value);
        var sum = unchecked(value + IntegrityTag.DefaultOffset);
        var expected = Convert.ToHexString(SHA1.HashData(Encoding.ASCII.GetBytes(sum.ToString())));

        // SHA-1 gives 20 bytes: 40 hex digits plus 19 dashes make 59 characters.
        Assert.Equal(59, tag.Length);
        Assert.Matches(new Regex("^([0-9A-F]{2}-){19}[0-9A-F]{2}$"), tag);
        Assert.Equal(expected, tag.Replace("-", ""));
    }

    [Fact]
    public void NegativeSum_IsTaggedWithItsLeadingMinus()
    {
        var tag = IntegrityTag.Encode(-50000);
        var expected = BitConverter.ToString(SHA1.HashData(Encoding.ASCII.GetBytes("-1729")));
        Assert.Equal(expected, tag);
    }

    [Fact]
    public void GuardedSetters_WriteValueAndTag_WhileADirectWriteFailsTheCheck()
    {
        using var host = LoaderWithGameManager();
        var gm = GameManager.Of(host)!;
        gm.CreateMissingTags();
        Assert.True(gm.TagsMatch());

        gm.Ledger.Grant(3, BallSource.DailyReward);
        gm.BestLevel = 17;
        // "encod1" holds the tag of the balls and "encod2" that of the best level.
        Assert.Equal(gm.Encode(3), host.Preferences.GetString("encod1"));
        Assert.Equal(gm.Encode(17), host.Preferences.GetString("encod2"));
        Assert.True(gm.TagsMatch());

        // Writing the key directly leaves the tag of 3 beside a value of 500.
        host.Preferences.SetInt("Balls", 500);
        Assert.False(gm.TagsMatch());
        // Only absent tags are created. Were an existing one recomputed here, an edited value
        // would pass the check.
        gm.CreateMissingTags();
        Assert.False(gm.TagsMatch());
    }

    [Fact]
    public void FirstLaunch_CreatesBothTagsFromZero()
    {
        using var host = LoaderWithGameManager();
        var gm = GameManager.Of(host)!;
        Assert.False(host.Preferences.HasKey("encod1"));

        gm.CreateMissingTags();

        Assert.Equal(IntegrityTag.Encode(0), host.Preferences.GetString("encod1"));
        Assert.Equal(IntegrityTag.Encode(0), host.Preferences.GetString("encod2"));
        Assert.True(gm.TagsMatch());
    }

    [Fact]
    public void Snapshot_IsStaleUntilTaken_ThenCopiesTheStore()
    {
        using var host = LoaderWithGameManager();
        var gm = GameManager.Of(host)!;
        var prefs = host.Preferences;
        prefs.SetInt("BestLevel", 12);
        prefs.SetInt("GoalerRageMedalAch", 4);
        prefs.SetFloat("Timer", 61.5f);
        prefs.SetString("Gift", "1.0.3");
        prefs.SetString("Token", "secret");
        prefs.SetInt("invate_friend_NewUser", 2);

        // The snapshot does not follow the store: 12 is already saved, but it reads 0 until taken.
        Assert.Equal(0, gm.Snapshot.BestLevel);
        gm.TakeSnapshot();

        var s = gm.Snapshot;
        Assert.Equal((12, 4, 61.5f, "1.0.3", "secret", 2),
            (s.BestLevel, s.GoalerRageMedalAch, s.Timer, s.Gift, s.Token, s.InviteFriendNewUser));
        Assert.Empty(s.FriendsGifts);
    }

    [Fact]
    public void GameManager_SurvivesSceneLoads_AndStaysSingleWhenTheLoaderReloads()
    {
        using var host = LoaderWithGameManager();
        var first = GameManager.Of(host)!;
        // A value held by the instance, to show below that its state survived along with the
        // object.
        first.LoseCounterSkip = 3;

        host.Scenes.LoadScene("1");
        host.Step(1);
        Assert.Same(first, GameManager.Of(host));

        // Reloading the loader builds a second GameManager; within two frames just the first may
        // remain.
        host.Scenes.LoadScene(0);
        host.Step(2);
        Assert.Same(first, GameManager.Of(host));
        Assert.Single(host.Objects, o => o.Name == GameManager.ObjectName);
        Assert.Equal(3, first.LoseCounterSkip);
    }
}
