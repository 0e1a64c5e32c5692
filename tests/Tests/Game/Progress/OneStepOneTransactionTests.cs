/*
 * Makes the disk refuse one write in the middle of a step of play and checks that the committed
 * values are the same as before the step. The Steps table describes each case, and one theory runs
 * them all: prepare the store, play up to the step, read the disk, act under the refusal, read
 * again. A separate test covers a start that fails while charging a lost ball, where a half-saved
 * step would charge twice. FinalKick and Score move the ball straight to where the table's cases
 * need it.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Game.Play;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Progress;

/// <summary>
/// Values that must hold together reach the disk in one transaction: when one write of a step cannot be saved,
/// the file keeps none of the step, as if the app had died before it began.
/// </summary>
public sealed class OneStepOneTransactionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case sees another's database.
    /// The fixture, the fault and the disk reads must all use this one folder.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// One step of play: its store, what leads up to it, what it does, the write the disk refuses and the keys
    /// that must land together.
    /// </summary>
    private sealed record Step(
        Action<GameManager> Prepare,
        Action<LevelFixture>? Lead,
        Action<LevelFixture> Act,
        string RefusedKey,
        int? RefusedValue,
        string[] Keys,
        Action<GameHost>? Dress = null,
        int Season = 1);

    /// <summary>
    /// The refused key is always among the keys compared, and the others show whether the rest of
    /// the step was undone with it. A new step must list all the keys it writes together, or a
    /// partial save of an unlisted one goes unnoticed.
    /// </summary>
    private static readonly Dictionary<string, Step> Steps = new()
    {
        ["Ready's charge after a lost final kick"] = new(
            p => { p.SetStock(5); },
            FinalKick,
            level => level.UntilReset(),
            "LostBall", 0, ["Balls", "encod1", "LostBall"]),
        ["a first-time goal"] = new(
            p => { p.SetStock(5); p.RewardBalls = 1; p.SpecialBall02 = SpecialBallState.Active; },
            FinalKick,
            Score,
            "BestLevel", null, ["Balls", "encod1", "BestLevel", "encod2", "LostBall", "BestLevelBall", "SpecialBall02"]),
        ["a medal reaching its first grade"] = new(
            p => { p.SetStock(5); p.BestLevel = 5; p.VelkoMedalAch = 4; },
            null,
            level => { level.Ball.Session.Report(BallContact.EdgeEntered); Score(level); level.Host.RunFor(0.2f); },
            "MedalBtnNotif", null, ["VelkoMedal", "VelkoMedalAch", "VelkoMedalG", "VelkoMedalBtn", "MedalBtnNotif"]),
        ["the hidden gift"] = new(
            p => { p.SetStock(10); },
            null,
            level => { level.Host.RunFor(0.5f); level.Host.Objects.Single(o => o.Name == "HiddenGiftBtn").GetComponent<Button>()!.Click(); },
            "Gift", null, ["Balls", "encod1", "Gift"],
            Dress: HiddenGiftTests.PlaceGift),
        ["the return to the season start"] = new(
            p => { p.SetStock(0); p.BestLevel = 14; p.LoadLevelNumber = 4; p.SpecialBall01 = SpecialBallState.Spent; },
            null,
            level => level.Hub.GetComponent<LevelOffers>()!.ZeroBalls!.ReturnToStart(),
            "LoadLevelNumber", null, ["BestLevel", "encod2", "LoadLevelNumber", "SpecialBall01"],
            Season: 2),
        ["a push message's balls"] = new(
            p => { p.SetStock(5); p.Host.Preferences.Set(Keys.NotificationReward, 4); },
            null,
            level => level.Hub.GameObject.AddComponent<NotificationGift>().Take(),
            "NotificationReward", null, ["Balls", "encod1", "NotificationReward"]),
    };

    /// <summary>
    /// Cases carry just the name, and the test looks up the step with its delegates by it.
    /// </summary>
    public static TheoryData<string> StepNames => new(Steps.Keys);

    [Theory]
    [MemberData(nameof(StepNames))]
    public void A_step_that_cannot_be_saved_whole_leaves_none_of_it_on_disk(string name)
    {
        var step = Steps[name];
        using var level = LevelFixture.StartIn(_data.Path, step.Prepare, step.Dress, step.Season);
        level.UntilReady();
        step.Lead?.Invoke(level);
        // Read after the lead-up, because that saves values too: FinalKick leaves LostBall at 1,
        // and this is what must still be there afterwards.
        var before = StoreFile.CommittedValues(_data.DatabasePath, step.Keys);

        // The refusal covers the act alone, so the preparation and lead-up are saved normally.
        using (StoreFault.Refuse(_data.Path, step.RefusedKey, step.RefusedValue))
            step.Act(level);

        var after = StoreFile.CommittedValues(_data.DatabasePath, step.Keys);
        Assert.Equal(before, after);
        // A step dropped from disk must not pass silently, so the log has to carry an error.
        Assert.True(level.Host.Log.Contains(ZigzagKick.Engine.Diagnostics.LogLevel.Error, "could not save"), "the refused write is reported");
    }

    [Fact]
    public void A_start_that_dies_inside_the_lost_ball_penalty_charges_that_ball_once()
    {
        // Leaves the store as an app closed during a kick would: 5 balls, valid tags and LostBall
        // still 1. It is closed before the game opens the same folder.
        using (var store = PreferenceStore.Open(_data.Path))
        {
            store.SetInt("Balls", 5);
            store.SetString("encod1", IntegrityTag.Encode(5));
            store.SetInt("BestLevel", 3);
            store.SetString("encod2", IntegrityTag.Encode(3));
            store.SetInt("LostBall", 1);
        }

        // This start tries to take the ball and clear LostBall, but the clearing is refused, so
        // neither may be saved. The start after it then charges 5 to 4. Had the charge been saved
        // alone, the ball would be taken again, leaving 3.
        using (StoreFault.Refuse(_data.Path, "LostBall", 0))
        using (NextStart.Boot(_data.Path)) { }

        Assert.Equal(4, NextStart.Balls(_data.Path));
    }

    /// <summary>
    /// Takes a kick from far along the path and confirms that LostBall was set, since the cases
    /// built on it are about settling that mark.
    /// </summary>
    private static void FinalKick(LevelFixture level)
    {
        level.Ball.Transform.Position = new Vector3(0, 0.5f, 20f);
        level.Host.Step(3);
        level.Ball.Session.Tap();
        level.Host.Step(1);
        Assert.Equal(1, level.Progress.LostBall);
    }

    private static void Score(LevelFixture level)
    {
        // The goal position follows the current level: map number 0 puts the ball at z = 30, and
        // each further level adds one LevelLength.
        level.Ball.Transform.Position = new Vector3(0, 1, level.Ball.Session.MapNumber * LevelFixture.LevelLength + 30);
        level.Host.Step(2);
    }
}
