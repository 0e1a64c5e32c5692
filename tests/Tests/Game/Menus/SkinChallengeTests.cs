/*
 * Plays the skin challenges through a started scene: a skin falls due, is offered, is won or
 * declined, and ends up on the ball. Most tests start from a profile written to the preferences
 * before the scene runs, so the scene's first reset already decides whether an offer comes up.
 * From there they tap the canvas, let the fake ad network pay its reward, and force a session
 * reset where a won challenge has to be noticed. Results are read from the stored keys, the
 * progress object and the objects on screen. The clock matters throughout: an open offer holds the
 * time scale at 0, and answering it sets play going again.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Ads;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

public class SkinChallengeTests
{
    /// <summary>
    /// Stand beside real skin indexes in the theory's last column. Both lie outside the list, so a
    /// case must be tested for them before the value is used as an index.
    /// </summary>
    private const int AllDone = 99;
    private const int None = -1;

    // A player who has had the skin manager all along: the start-up repairs are behind them.
    private static Action<GameManager> Player(int bestLevel, int unlockedUpTo = 0, int offeredUpTo = 0) => p =>
    {
        // The two marks keep the start-up repairs from running. Without them a best level of 18
        // would itself unlock skins, and the locked skins a test relies on would be gone.
        var prefs = p.Host.Preferences;
        prefs.Mark(Keys.SetBallsOpenSkin);
        prefs.Mark(Keys.SetLastOpenBallChallenge);
        // Both loops include their upper bound, so skin 0 is owned and offered even with the
        // defaults; unlockedUpTo 1 stores skins 0 and 1.
        for (var i = 0; i <= unlockedUpTo; i++) prefs.Set(Keys.BallSkin(i), 1);
        for (var i = 0; i <= offeredUpTo; i++) prefs.Set(Keys.BallSkinShow(i), 1);
        p.BestLevel = bestLevel;
    };

    /// <summary>
    /// The profile is applied as part of the start, so the first reset has already judged it when
    /// this returns. The caller owns the scene and disposes of it.
    /// </summary>
    private static AdScene Started(Action<GameManager> player, bool online = true)
    {
        var ads = AdScene.Start(player, online: online);
        // The ball wears every skin of the game, so that a won skin can be seen on it.
        ads.Scene.Ball.Ball = BallSkins.Create();
        return ads;
    }

    private static BallUnlockManager Skins(AdScene ads) => BallUnlockManager.Of(ads.Scene.Host)!;

    private static ChallengeBoard Board(AdScene ads) => ads.Scene.Hub.GetComponent<ChallengeBoard>()!;

    private static GameObject Offer(AdScene ads) => Board(ads).Offer!.GameObject;

    private static GameObject ChallengeBadge(AdScene ads) => ads.Scene.Hub.GetComponent<MenuBadges>()!.Challenges!;

    /// <summary>
    /// Reads the stored key rather than the manager's state, so a test sees what a later start
    /// would find. Only the value 1 counts; a missing key must not read as 1.
    /// </summary>
    private static bool Unlocked(AdScene ads, int skin) => ads.Scene.Host.Preferences.Get(Keys.BallSkin(skin)) == 1;

    /// <summary>
    /// Being offered is stored apart from being unlocked: a declined skin is offered but still
    /// locked, and it is this flag that stops it from falling due a second time.
    /// </summary>
    private static bool Offered(AdScene ads, int skin) => ads.Scene.Host.Preferences.Get(Keys.BallSkinShow(skin)) == 1;

    [Theory]
    [InlineData(2, 0, 0, None)]       // skin 1 falls due at 3
    [InlineData(3, 0, 0, 1)]
    [InlineData(18, 0, 0, 1)]         // skin 5's level with skin 1 still locked: the lowest locked skin is offered
    [InlineData(18, 1, 4, 2)]         // skins 2 to 4 declined, skin 5 falls due: skin 2 is offered again
    [InlineData(18, 1, 5, None)]      // nothing new is due
    [InlineData(72, 13, 13, AllDone)] // ten levels beyond the last skin's level 62
    [InlineData(71, 13, 13, None)]
    [InlineData(73, 13, 13, None)]
    public void The_reset_after_a_shot_offers_the_lowest_locked_skin_once_a_skin_falls_due(int bestLevel, int unlockedUpTo, int offeredUpTo, int offered)
    {
        // Two questions decide a case: is some skin due that was not offered yet, and which locked
        // skin is the lowest. With level 18, skins 0 and 1 owned and 0 to 4 offered, skin 5
        // triggers the offer but skin 2 is shown. Once skin 5 is marked as offered too, nothing
        // triggers.
        using var ads = Started(Player(bestLevel, unlockedUpTo, offeredUpTo));
        var skins = Skins(ads);

        // The badge invites to a challenge while no challenge runs and some skin is still to be won.
        Assert.Equal(unlockedUpTo < 13, ChallengeBadge(ads).ActiveSelf);
        // The scene's first reset ran the check; the offer follows half a second later.
        Assert.Equal(offered == AllDone, ads.Scene.Shown(Board(ads).AllDone!.GameObject));
        // Checked in the cases without an offer as well, so the offer and the all-done panel are
        // never up together.
        Assert.Equal(offered is not None and not AllDone, ads.Scene.Shown(Offer(ads)));
        if (offered == None)
        {
            // With nothing to show, play must not be left paused.
            Assert.Equal(1f, ads.Scene.Host.Time.TimeScale);
            return;
        }
        Assert.Equal(0f, ads.Scene.Host.Time.TimeScale);
        if (offered == AllDone)
        {
            // The level at which the all-done panel came up is stored; 72 is the best level of the
            // one case that gets here.
            Assert.Equal(72, ads.Scene.Host.Preferences.Get(Keys.LastShow));
            return;
        }
        var entry = skins.ChallengeBallsList[offered];
        Assert.Equal(offered, skins.ActiveIndex);
        Assert.Equal(entry.ChallengeName, Board(ads).OfferText!.Value);
        Assert.Same(entry.BallModel, skins.ImageItem!.Model);
        Assert.NotEmpty(skins.ImageItem.Parts);
        // The offer is marked as made when it appears, before the player answers. Unlocking waits
        // for the challenge to be won.
        Assert.True(Offered(ads, offered));
        Assert.False(Unlocked(ads, offered));
    }

    [Fact]
    public void A_challenge_won_by_video_is_claimed_at_the_next_reset_and_its_skin_becomes_the_ball()
    {
        using var ads = Started(Player(bestLevel: 3));
        var scene = ads.Scene;
        var hub = scene.Hub;
        var skins = Skins(ads);
        var board = Board(ads);
        var badge = ChallengeBadge(ads);
        Assert.True(badge.ActiveSelf);

        // Accepting only asks for the video. The challenge must not run until the reward arrives,
        // or leaving the video early would still start it.
        scene.Tap(scene.Child(Offer(ads), "Card/ShowVideoBtn"));
        Assert.Equal("Challenge", ads.Ads.VideoType);
        Assert.Single(ads.Network.VideosShown);
        Assert.False(ads.Progress.ChallengeIsActive);

        ads.Network.Reward();
        var progress = ads.Progress;
        Assert.True(progress.ChallengeIsActive);
        // Skin 1's challenge asks for three goals of any kind and starts counting from 0, whatever
        // was scored before.
        Assert.Equal((ChallengeKinds.AnyGoal, 3, 0, 1), (progress.ChallengeType, progress.ChallengeNumberNeed, progress.ChallengeNumberPassed,
            progress.ActiveChallengeIndex));
        Assert.Equal(skins.ChallengeBallsList[1].ChallengeName, progress.ActiveChallengeName);
        Assert.False(scene.Shown(Offer(ads)));
        Assert.True(scene.Shown(board.Bar!.GameObject));
        Assert.Equal("0/3", board.Bar.Count!.Value);
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.False(badge.ActiveSelf);
        Assert.Contains(ads.Analytics.Events, e => e.Name == "Popup_Challenge" && e.Parameters.Contains(("Player_Choice", "AcceptPopUp")));

        // Two of three: the reset goes on as usual.
        progress.ChallengeNumberPassed = 2;
        board.ShowPassed(2);
        // Compared to three decimals, so the expected fill is 0.66 for two of three; an exact 2/3
        // would round to 0.667 and fail.
        Assert.Equal(0.66f, board.Bar.Fill!.FillAmount, 3);
        Assert.False(skins.CheckUnlockBall(progress.BestLevel));
        Assert.False(board.Claim!.IsOpen);

        // The third: the next reset brings the claim, not the goal itself.
        progress.ChallengeNumberPassed = 3;
        Assert.False(board.Claim.IsOpen);
        // The reset is the step that compares the count with the need. It then ends the challenge,
        // unlocks the skin and opens the claim in one go, which the following lines check
        // together.
        scene.Ball.Session.Reset();
        Assert.True(board.Claim.IsOpen);
        Assert.False(progress.ChallengeIsActive);
        Assert.Equal(0, progress.ChallengeType);
        Assert.False(scene.Shown(board.Bar.GameObject));
        Assert.True(Unlocked(ads, 1));
        Assert.Same(skins.ChallengeBallsList[1].BallModel, skins.BallUnlockReward!.Model);
        // With skin 1 won and no challenge running, there are still locked skins, so the badge
        // invites again.
        Assert.True(badge.ActiveSelf);

        scene.Host.RunFor(0.6f);
        scene.Tap(scene.Child(board.Claim.GameObject, "Card/ClaimBtn"));
        Assert.False(board.Claim.IsOpen);
        // The choice is stored at once, while the ball on the pitch changes about a second later.
        // Shooting stays off in between, so no kick starts during the change.
        Assert.Equal(1, progress.Ball);
        Assert.False(scene.Shown(hub.ShootTouch));
        Assert.True(badge.ActiveSelf);
        scene.Host.RunFor(1.05f);
        Assert.StartsWith("Skin 01", scene.Ball.CurrentBall!.Name);
        // Adds up to 2.55 seconds since the claim, by which time the touch area has to be back.
        scene.Host.RunFor(1.5f);
        Assert.True(scene.Shown(hub.ShootTouch));
        Assert.False(ads.LoggedErrors);
    }

    [Fact]
    public void A_skin_chosen_in_the_ball_menu_while_a_challenge_runs_does_not_take_the_won_skin_s_place()
    {
        // Level 10 with skins 0 and 1 owned leaves skin 2 as the lowest locked one, so the first
        // reset offers it.
        using var ads = Started(Player(bestLevel: 10, unlockedUpTo: 1, offeredUpTo: 1));
        var scene = ads.Scene;
        var skins = Skins(ads);
        scene.Tap(scene.Child(Offer(ads), "Card/ShowVideoBtn"));
        ads.Network.Reward();
        Assert.Equal(2, ads.Progress.ActiveChallengeIndex);
        scene.Host.RunFor(0.6f);

        // The player puts the old ball back on while the challenge for skin 2 runs.
        skins.BallBtn(0);
        Assert.Equal(0, skins.ActiveIndex);
        scene.Host.RunFor(3f);

        ads.Progress.ChallengeNumberPassed = ads.Progress.ChallengeNumberNeed;
        scene.Ball.Session.Reset();
        Assert.True(Unlocked(ads, 2));
        // The reset points ActiveIndex back at the won skin before the claim. If it stayed at 0,
        // claiming would equip the old ball.
        Assert.Equal(2, skins.ActiveIndex);
        scene.Host.RunFor(0.6f);
        skins.Claim();
        Assert.Equal(2, ads.Progress.Ball);
    }

    [Fact]
    public void With_no_video_ready_accepting_leaves_the_offer_up_and_play_paused_until_the_player_declines()
    {
        using var ads = Started(Player(bestLevel: 3));
        var scene = ads.Scene;
        var hub = scene.Hub;
        // Availability and the ready message are set separately, so both the query and the last
        // report say that there is no video.
        ads.Network.VideoAvailable = false;
        ads.Network.SayVideoReady(false);
        Assert.True(scene.Shown(Offer(ads)));

        scene.Tap(scene.Child(Offer(ads), "Card/ShowVideoBtn"));
        Assert.True(scene.Shown(hub.GetComponent<NoVideoNotice>()!.Toast));
        Assert.True(scene.Shown(Offer(ads)));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
        // A second of running frames must not move the ball at all, which shows that the pause
        // holds and not just that the time scale reads 0.
        var ballAt = scene.Ball.Transform.Position;
        scene.Host.RunFor(1f);
        Assert.Equal(ballAt, scene.Ball.Transform.Position);
        Assert.False(ads.Progress.ChallengeIsActive);

        scene.Tap(scene.Child(Offer(ads), "Card/NoThanksBtn"));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void Declining_keeps_the_skin_locked_and_the_challenge_button_offers_it_again_while_offline_accepting_starts_nothing()
    {
        using var ads = Started(Player(bestLevel: 3), online: false);
        var scene = ads.Scene;
        var hub = scene.Hub;

        scene.Tap(scene.Child(Offer(ads), "Card/ShowVideoBtn"));
        Assert.True(scene.Shown(hub.NoInternetPanel));
        Assert.Empty(ads.Network.VideosShown);
        Assert.False(ads.Progress.ChallengeIsActive);
        // The offer is still up behind this panel, which has to go before the decline button can
        // be used.
        hub.CloseNoInternetPanel();

        scene.Tap(scene.Child(Offer(ads), "Card/NoThanksBtn"));
        Assert.False(scene.Shown(Offer(ads)));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.False(Unlocked(ads, 1));
        Assert.Contains(ads.Analytics.Events, e => e.Name == "Popup_Challenge" && e.Parameters.Contains(("Player_Choice", "NoThanks")));

        // Skin 1 is already marked as offered, so a reset would not bring it back at level 3. The
        // button in the ball menu ignores that mark and offers the lowest locked skin.
        hub.OpenMainMenuPanelBtn();
        scene.Tap(scene.Child(hub.MainMenuDefault!, "BallsBtn"));
        scene.Tap(scene.Child(hub.BallsPanel!, "Card/ChallengeBtn"));
        Assert.True(scene.Shown(Offer(ads)));
        Assert.False(scene.Shown(hub.MainMenuPanel));
        Assert.Equal(1, Skins(ads).ActiveIndex);
        Assert.Equal(0f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void The_ball_menu_covers_the_locked_skins_and_equips_only_an_unlocked_one()
    {
        // At level 2 no skin falls due, so no offer covers the menu.
        using var ads = Started(Player(bestLevel: 2, unlockedUpTo: 3, offeredUpTo: 3));
        var scene = ads.Scene;
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Tap(scene.Child(hub.MainMenuDefault!, "BallsBtn"));
        var page = hub.BallsPanel!;
        Assert.True(scene.Shown(page));

        var covered = Enumerable.Range(0, BallSkins.Count).Select(i => scene.Child(page, $"Card/BallBtn{i}/ImageCover").ActiveSelf);
        Assert.Equal(Enumerable.Range(0, BallSkins.Count).Select(i => i > 3), covered);
        Assert.All(Enumerable.Range(0, BallSkins.Count), i => Assert.NotEmpty(scene.Child(page, $"Card/BallBtn{i}/Ball").GetComponent<ModelView>()!.Parts));
        Assert.True(scene.Child(page, "Card/Equipped0").ActiveSelf);
        // The skins turn on real time while the menu stops the game's clock.
        var view = scene.Child(page, "Card/BallBtn0/Ball").GetComponent<ModelView>()!;
        var angle = view.Angle;
        scene.Host.RunFor(0.5f);
        Assert.Equal(0f, scene.Host.Time.TimeScale);
        // Adding 360 before the remainder keeps the turn positive across the wrap: from 350 to 20
        // gives -330, then 30. Comparing with no decimals leaves room for frame rounding.
        Assert.Equal(view.SpinSpeed * 0.5f, (view.Angle - angle + 360f) % 360f, 0);

        // Skin 5 is locked, so the tap neither changes the ball nor closes the page.
        scene.Tap(scene.Child(page, "Card/BallBtn5"));
        Assert.Equal(0, ads.Progress.Ball);
        Assert.True(scene.Shown(page));

        scene.Tap(scene.Child(page, "Card/BallBtn3"));
        Assert.Equal(3, ads.Progress.Ball);
        Assert.False(scene.Shown(hub.MainMenuPanel));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        scene.Host.RunFor(1.05f);
        Assert.StartsWith("Skin 03", scene.Ball.CurrentBall!.Name);
    }

    [Theory]
    [InlineData(0, new int[0], new[] { 0 })]
    [InlineData(37, new int[0], new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]  // every skin of level 37 or below, once
    [InlineData(0, new[] { 4 }, new[] { 0, 1, 2, 3, 4 })]             // the gap below an owned skin is closed
    [InlineData(0, new[] { 2, 6 }, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    public void Start_up_owns_skin_0_and_repairs_older_profiles_once(int bestLevel, int[] owned, int[] expected)
    {
        // Starts without the Player profile, whose marks would skip the very repairs under test.
        using var ads = AdScene.Start(p =>
        {
            p.BestLevel = bestLevel;
            foreach (var skin in owned) p.Host.Preferences.Set(Keys.BallSkin(skin), 1);
        });
        // The query is lazy and runs at the next line, before the best level is raised; the check
        // after the reload builds its own.
        var unlocked = Enumerable.Range(0, BallSkins.Count).Where(i => Unlocked(ads, i));
        Assert.Equal(expected, unlocked);
        Assert.All(expected, i => Assert.True(Offered(ads, i)));

        // The repairs are done for good: a later, higher best level unlocks nothing by itself.
        ads.Progress.BestLevel = 60;
        ads.Scene.Host.Scenes.LoadScene("1");
        ads.Scene.Host.Step(2);
        Assert.Equal(expected, Enumerable.Range(0, BallSkins.Count).Where(i => Unlocked(ads, i)));
    }

    [Fact]
    public void The_skin_videos_pay_through_the_dispatcher_and_a_challenge_video_with_no_offer_behind_it_starts_nothing()
    {
        using var ads = Started(Player(bestLevel: 0));
        var hub = ads.Scene.Hub;
        var skins = Skins(ads);

        // At level 0 no offer is open, so the reward finds no skin to start a challenge for.
        hub.RequestVideo("Challenge", rewardBalls: 0);
        ads.Network.Reward();
        Assert.False(ads.Progress.ChallengeIsActive);
        Assert.False(ads.Scene.Shown(Board(ads).Bar!.GameObject));

        // The reward carries no skin of its own; ActiveIndex names the one to unlock and must be
        // set before the video pays. The player's level plays no part.
        skins.ActiveIndex = 4;
        hub.RequestVideo("NewSkinFromBallMenu");
        ads.Network.Reward();
        Assert.True(Unlocked(ads, 4));
        Assert.False(skins.ChallengeBallsList[4].ImageCover!.ActiveSelf);

        skins.ActiveIndex = 6;
        hub.RequestVideo("NewSkinBallPopUp");
        ads.Network.Reward();
        Assert.True(Unlocked(ads, 6));
        // This placement also opens the claim, besides unlocking the skin.
        Assert.True(Board(ads).Claim!.IsOpen);
        Assert.False(ads.LoggedErrors);
    }

    [Fact]
    public void The_new_skin_button_shows_a_skin_due_at_exactly_that_level_without_offering_it_and_opens_the_offer()
    {
        using var ads = Started(Player(bestLevel: 0));
        var skins = Skins(ads);
        var button = skins.NewSkinButton!;

        // The match is on the exact level: skin 2 belongs to level 6, so 7 shows nothing although
        // skin 2 is still locked.
        skins.CheckUnlockBallSpecialMode(7);
        Assert.False(button.ActiveSelf);
        skins.CheckUnlockBallSpecialMode(6);
        Assert.True(ads.Scene.Shown(button));
        Assert.Same(skins.ChallengeBallsList[2].BallModel, skins.ImageItemNewSkin!.Model);
        Assert.False(Offered(ads, 2));

        ads.Scene.Tap(button);
        Assert.False(button.ActiveSelf);
        Assert.True(ads.Scene.Shown(Offer(ads)));
        // The button pictured skin 2, but the offer it opens follows the lowest-locked rule and
        // comes up with skin 1.
        Assert.Equal(1, skins.ActiveIndex);
    }
}
