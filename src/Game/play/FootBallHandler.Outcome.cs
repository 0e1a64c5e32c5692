/*
 * Turns the ball's triggers and contacts into the result of an attempt, and decides what follows
 * it. A goal or a defender hit changes the stored progress at once, then queues the effects and
 * the reset with Invoke. RePosCalled is shared by both routes, so an attempt that hits a defender
 * and also scores queues one RePosition between them. MedalCheck runs shortly after a goal, reads
 * the medal flags gathered by the contacts and sets the delay of the reset. The offer and
 * out-of-balls checks, the season change and the fallback to the season start work on the counters
 * and flags left by those outcomes.
 */
using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Game.Play;

public sealed partial class FootBallHandler
{
    private const float DefenderResetDelay = 1.2f;
    /// <summary>
    /// Medal flags are read this many seconds after the goal, so a post or goalkeeper contact that
    /// comes just after the goal trigger still counts.
    /// </summary>
    private const float MedalCheckDelay = 0.1f;
    private const float GoalBallUiDelay = 0.15f;
    private const float MissedEffectDelay = 0.4f;
    private const float BrickSlowdown = 0.3f;
    private const float NextSeasonDelay = 2.7f;
    private const float RestartDelay = 4f;
    private const float ReloadDelay = 2.3f;

    /// <summary>
    /// MedalEdge stays set once touched, while MedalDistanceCheck holds just as long as the ball is
    /// inside its zone, because OnTriggerExit clears it.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Edge) MedalEdge = true;
        if (tag == Tags.DistanceMedal) MedalDistanceCheck = true;
        if (tag == Tags.ShootZone) EnterShootZone();
        // Goal sets GoalDone itself; without this test a second entry into the goal trigger would
        // advance MapNumber again.
        if (tag == Tags.Goal && !GoalDone) Goal();
        if (tag == Tags.Tutorial) _hub?.TutorialPanelContinueBtn();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == Tags.DistanceMedal) MedalDistanceCheck = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var touched = collision.GameObject;
        var tag = touched.Tag;
        // LoseDone lets one hit through per attempt, so a ball bouncing between defenders does not
        // repeat the loss effects.
        if (tag == Tags.Defence && !LoseDone) DefenderHit(touched);
        if (tag == Tags.UpRights)
        {
            MedalColumn = true;
            SpawnAtBall(UpRightsSound);
            SpawnAtBall(NormalShootParticle);
        }
        if (tag == Tags.Brick)
        {
            SpawnAtBall(BrickParticle);
            Invoke(ResumeTimeScale, BrickSlowdown);
        }
        if (tag == Tags.Keeper)
        {
            MedalGoalerRage = true;
            // Whether the keeper really stopped the ball is known only later: GenerateMissedEffect
            // looks at GoalDone when the delay ends and stays silent if the ball went in.
            Invoke(GenerateMissedEffect, MissedEffectDelay);
        }
    }

    private void DefenderHit(GameObject touched)
    {
        _hub?.TurnOffUiEffects();
        // Outside the shoot zone a hit removes the ball and its trail at once. Inside it the ball
        // stays in play and can still roll into the goal.
        if (!InShootZone && CurrentBall.Exists())
        {
            SpawnAtBall(LoseSound);
            SpawnAtBall(LoseBall);
            Host.Destroy(CurrentBall);
            CurrentBall = null;
            Host.Destroy(CurrentTrail);
            CurrentTrail = null;
        }
        EndSlowMotion();
        KicksLocked = true;
        LoseDone = true;

        var crash = SpawnAtBall(CrashParticle);
        // The coloured effect is expected on the first child of the crash copy; with no child or
        // no ParticleEffect there, the template keeps its own colour.
        if (crash is not null && crash.Transform.ChildCount > 0
            && crash.Transform.Children[0].GameObject.GetComponent<ParticleEffect>() is { } effect)
        {
            effect.StartColor = ColourOf(touched);
        }

        // This removes the trail after a hit inside the shoot zone; in the other case it is
        // already null.
        if (CurrentTrail.Exists()) Host.Destroy(CurrentTrail);
        CurrentTrail = null;
        // MedalCheck tests the same flag, so whichever of the two comes first fixes the time of
        // the reset.
        if (!RePosCalled)
        {
            Invoke(RePosition, DefenderResetDelay);
            RePosCalled = true;
        }
        // The miss is stored as soon as it happens, not at the reset. SaveGoal sets the value back
        // to 0 if the ball still goes in.
        if (MissWouldBeCharged) _progress.LostBall = 1;
    }

    // The crash takes the colour of what was hit: its own mesh, else its first child's, else white.
    private static Color ColourOf(GameObject touched)
    {
        if (touched.GetComponent<MeshRenderer>() is { } own) return own.Material.Color;
        if (touched.Transform.ChildCount > 0 && touched.Transform.Children[0].GameObject.GetComponent<MeshRenderer>() is { } child)
            return child.Material.Color;
        return Color.White;
    }

    public void ResumeTimeScale() => Time.TimeScale = 1f;

    public void GenerateMissedEffect()
    {
        if (!GoalDone) SpawnAtBall(MissedAudioEffect);
    }

    /// <summary>
    /// The order matters here: the level and firstTime are taken before MapNumber and BestLevel
    /// move, the offer is chosen before the miss counters are cleared, and MapNumber advances
    /// before SaveGoal and the season-end test read it.
    /// </summary>
    private void Goal()
    {
        var level = GlobalLevel;
        // With BestLevel at 12, scoring on level 12 is a first time and SaveGoal stores 13;
        // scoring on level 8 is a replay and leaves BestLevel alone.
        var firstTime = level >= _progress.BestLevel;
        _firstTimeGoal = firstTime;

        // The goal itself counts as kind 4. The call must follow the assignment of _firstTimeGoal,
        // since CheckChallenge returns at once when that is false.
        CheckChallenge(4);
        Skins?.ClosePopup();

        // A more-balls offer is only prepared here; BetweenShotsOfferCheck opens it at a reset.
        // The last level of a season prepares none. Recovery after repeated misses is tested first
        // and also applies to replays, while the gain offer needs a first-time goal and is barred
        // once PlayAdFirst is set.
        if (!LevelNumbering.IsLastOfSeason(MapNumber))
        {
            var rules = OfferRules;
            var balls = _progress.Balls;
            var best = _progress.BestLevel;
            if (LoseCounter >= rules.RecoverAfterMisses && balls < rules.RecoverBelowBalls && best > rules.MoreBallsAboveBestLevel)
            {
                AllowShowAd = true;
                MoreBallsVideoType = "RecoverSomeLostBalls";
            }
            else if (balls <= rules.GainAtMostBalls && !PlayAdFirst && best > rules.MoreBallsAboveBestLevel && firstTime)
            {
                AllowShowAd = true;
                MoreBallsVideoType = "GainMoreBalls";
            }
        }

        LoseCounter = 0;
        LoseCounterAbility = 0;
        _progress.LoseCounterSkip = 0;

        // From here on MissWouldBeCharged is false, so this attempt can no longer cost a ball.
        GoalDone = true;
        MapNumber += 1;
        SaveGoal(level, firstTime);
        Scored?.Invoke(new BallGoal(level, firstTime));

        if (firstTime)
        {
            _hub?.TurnOffUiEffects();
            Invoke(GoalBallUiCall, GoalBallUiDelay);
            // NextSeason reads this flag to choose the bonus scene and to make spent special balls
            // ready again.
            ReleaseBonus = true;
        }
        if (LevelNumbering.PastSeasonEnd(MapNumber))
        {
            SeasonEnd = true;
            SeasonEnded?.Invoke();
        }

        Host.Destroy(CurrentTrail);
        CurrentTrail = null;
        // Effects are placed at this object's own Transform, not at CurrentBall, so they do not
        // depend on the ball copy that may be destroyed next.
        SpawnAtBall(GoalParticle);
        if (GoalBallOff)
        {
            Host.Destroy(CurrentBall);
            CurrentBall = null;
        }
        if (WinParticle is not null)
            Host.Instantiate(WinParticle, WinParticlePos?.Position ?? Transform.Position, Quaternion.Identity);

        if (firstTime) Analytics?.LevelComplete();
        Invoke(MedalCheck, MedalCheckDelay);
    }

    // What a goal stores lands in one transaction: a restart finds the reward, the new best level and the
    // cleared lost-ball guard all there, or the goal not scored at all.
    private void SaveGoal(int level, bool firstTime)
    {
        // A replayed goal grants 0 balls but still passes the callback, because LostBall has to be
        // cleared after any goal.
        _progress.Ledger.Grant(firstTime ? GoalRewardBalls : 0, BallSource.FirstTimeGoal, () =>
        {
            _progress.LostBall = 0;
            if (firstTime)
            {
                SpendSpecialBalls();
                _progress.BestLevel = level + 1;
            }
            // MapNumber has already advanced. Skip at 1 bars the skip offer in
            // BetweenShotsOfferCheck, and passing the season's end lifts that bar.
            if (LevelNumbering.PastSeasonEnd(MapNumber)) Host.Preferences.Set(Keys.Skip, 0);
            // BestLevelBall is only ever raised here, up to the best level just stored.
            if (_progress.BestLevelBall < _progress.BestLevel) _progress.BestLevelBall = _progress.BestLevel;
        });
    }

    // Special balls used on a level are spent once it is passed for the first time.
    private void SpendSpecialBalls()
    {
        // Only an Active ball becomes Spent; one that is Ready was not used and keeps its state.
        // The first ball also ends slow motion, which touches the time scale only when it lies
        // between 0.4 and 0.7.
        if (_progress.SpecialBall01 == SpecialBallState.Active)
        {
            _progress.SpecialBall01 = SpecialBallState.Spent;
            EndSlowMotion();
        }
        if (_progress.SpecialBall02 == SpecialBallState.Active)
        {
            _progress.SpecialBall02 = SpecialBallState.Spent;
        }
        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Spent;
    }

    /// <summary>
    /// Runs after Goal has moved both numbers on: a first-time goal on level 12 leaves GlobalLevel
    /// and BestLevel at 13, so they match and the banner shows. A best level of 0 shows nothing.
    /// </summary>
    public void GoalBallUiCall()
    {
        var best = _progress.BestLevel;
        if (GlobalLevel == best && best != 0) _hub?.GoalBallUiOn();
    }

    /// <summary>
    /// Sets the timetable after a goal. With DefaultTimer 2 and MedalTimer 1.5, a medal shows its
    /// panel after 1.5 seconds and puts the reset at 3.5; without a medal the reset comes at 2. The
    /// progress bar follows ProgressTimer later than that.
    /// </summary>
    public void MedalCheck()
    {
        ReposTimer = DefaultTimer;
        var won = WonMedal(out var sound, out var caption);
        if (won is not null)
        {
            CheckChallenge(won.ChallengeKind);
            SpawnAtBall(sound);
            SetChildText(ShootMedalUI, 1, caption);
            ReposTimer = DefaultTimer + MedalTimer;
            MedalWon?.Invoke(won, CountMedal(won.Keys));
            Invoke(GoalMedalUIPanel, MedalTimer);
        }

        Show(GoalUI);
        // If a defender hit has already queued the reset, that earlier time stands and ReposTimer
        // only governs the progress bar.
        if (!RePosCalled)
        {
            Invoke(RePosition, ReposTimer);
            RePosCalled = true;
        }
        Invoke(SeasonProgress, ReposTimer + ProgressTimer);
    }

    // The first track whose condition held in this attempt, in the order edge, distance, posts, goalkeeper.
    private MedalTrack? WonMedal(out Template? sound, out string caption)
    {
        // One medal is credited per goal: with edge and posts both flagged, edge wins. Distance
        // goes by MedalDistance, not by the in-zone flag MedalDistanceCheck. Posts and goalkeeper
        // have a caption but a null sound, which SpawnAtBall ignores.
        var won = MedalOrder.First(MedalEdge, MedalDistance, MedalColumn, MedalGoalerRage);
        (sound, caption) = won == MedalTrack.Edge ? (VelkoSound, VelkoKick)
            : won == MedalTrack.Distance ? (TorvaneSound, TorvaneKick)
            : won == MedalTrack.Posts ? (null, UpRightsKick)
            : won == MedalTrack.Goalkeeper ? (null, GKKick)
            : (null, "");
        return won;
    }

    // A track's counters, its grade and the waiting-reward flag with its badge land in one transaction.
    // Returns whether a grade reward now waits to be claimed.
    private bool CountMedal(MedalTrackKeys keys)
    {
        var prefs = Host.Preferences;
        var rewarded = false;
        prefs.WriteBatch(() =>
        {
            prefs.Set(keys.Total, prefs.Get(keys.Total) + 1);
            // While a reward waits to be claimed, only the total grows; progress towards the next
            // grade stands still until Btn is 0 again.
            if (prefs.Get(keys.Btn) != 0) return;
            var counted = prefs.Get(keys.Ach) + 1;
            prefs.Set(keys.Ach, counted);
            // The raised count is already stored, so a medal that brings no new grade still counts
            // towards a later one.
            if (!MedalTrack.Advance(prefs.Get(keys.G), counted, out var grade)) return;
            prefs.Set(keys.G, grade);
            prefs.Set(keys.Btn, 1);
            prefs.Set(Keys.MedalBtnNotif, 1);
            rewarded = true;
        });
        return rewarded;
    }

    public void GoalMedalUIPanel() => Show(ShootMedalUI);

    public void SeasonProgress()
    {
        SetProgressBar(SeasonProgressUI, MapNumber);
    }

    /// <summary>Counts a goal or medal towards the running challenge, when its goal completed the level for the first time.</summary>
    public void CheckChallenge(int kind)
    {
        if (Bonus || !_firstTimeGoal) return;
        if (kind != _progress.ChallengeType) return;
        _progress.ChallengeNumberPassed += 1;
        _hub?.SetChallengePassText(_progress.ChallengeNumberPassed);
    }

    // At most one offer per reset; the first step of every reset.
    private void BetweenShotsOfferCheck()
    {
        var prefs = Host.Preferences;
        var rules = OfferRules;
        var balls = _progress.Balls;
        var continueMode = prefs.Get(Keys.ContinueLevel);
        // The skip offer goes before all others and is the only one the bonus level can get.
        // Returning here leaves AllowShowAd as it is, so a more-balls offer prepared by Goal is
        // not dropped by this reset.
        if (_progress.LoseCounterSkip >= rules.SkipAfterMisses && continueMode != "ReturnToStart" && balls >= rules.SkipMinBalls && prefs.Get(Keys.Skip) != 1)
        {
            _hub?.OpenSkipOffer(continueMode == "ContinueSkip2Ads");
            _progress.LoseCounterSkip = 0;
            OfferDue?.Invoke(BetweenShotsOffer.Skip);
            return;
        }
        if (Bonus) return;

        // A skin offer or a won skin's claim takes this reset: no other offer, and a due more-balls offer is dropped.
        if (!MoreBallAd && balls > rules.OfferAboveBalls) MoreBallAd = Skins?.CheckUnlockBall(_progress.BestLevel) ?? false;
        if (!MoreBallAd)
        {
            var enoughBalls = balls > rules.OfferAboveBalls;
            var abilityLevel = _progress.BestLevel >= rules.AbilityFromBestLevel;
            if (AllowShowAd && enoughBalls)
            {
                _hub?.OpenMoreBallsAd(MoreBallsVideoType);
                // Bars later gain offers in Goal; the recovery offer does not look at this flag.
                PlayAdFirst = true;
                MoreBallAd = true;
                LoseCounter = 0;
                LoseCounterAbility = 0;
                OfferDue?.Invoke(BetweenShotsOffer.MoreBalls);
            }
            else if (_progress.SpecialBallNum <= 0 && prefs.Has(Keys.AbilityZero) && prefs.Get(Keys.AbilityZero) != 1
                     && abilityLevel && enoughBalls && _progress.SpecialBall02 != SpecialBallState.Active)
            {
                // The offer needs the key to exist with a value other than 1, so writing 1 keeps
                // it from coming back until the key is changed.
                prefs.Set(Keys.AbilityZero, 1);
                _hub?.ShowAbilityOffer();
                OfferDue?.Invoke(BetweenShotsOffer.AbilityUses);
            }
            else if (LoseCounterAbility >= rules.AbilityHelpAfterMisses && abilityLevel && enoughBalls
                     && _progress.SpecialBall02 != SpecialBallState.Active)
            {
                _hub?.ShowAbilityHelp();
                LoseCounterAbility = 0;
                OfferDue?.Invoke(BetweenShotsOffer.AbilityHelp);
            }
            else
            {
                OfferBreak();
            }
        }
        // Both flags last for one pass; leaving MoreBallAd set would block the whole offer chain
        // at the next reset.
        MoreBallAd = false;
        AllowShowAd = false;
    }

    /// <summary>
    /// Listeners are told first, with true on the season's first level. Later levels open the
    /// zero-balls panel and count it in ZeroBall; the first level offers a fresh start unless
    /// NoBallBuy has already been chosen.
    /// </summary>
    private void OutOfBallsCheck()
    {
        if (_progress.Balls > 0) return;
        OutOfBalls?.Invoke(MapNumber == 0);
        if (MapNumber > 0)
        {
            _hub?.OpenZeroBallsPanel();
            _progress.ZeroBall += 1;
        }
        else if (!NoBallBuyChosen)
        {
            _hub?.OpenStartAgainPanel();
        }
    }

    public void NextSeason()
    {
        var season = _progress.Season + 1;
        // With MaxSeason 5, finishing season 5 gives 6, which meets the limit of 6: the number 6
        // is stored, the menus open and the delayed restart puts Season back to 1.
        if (season >= _progress.MaxSeason + 1)
        {
            _progress.Season = season;
            _hub?.OpenMainMenuPanelBtn();
            _hub?.OpenSeasonsMenuPanel();
            StartCoroutine(RestartAfterTheLastSeason());
            return;
        }
        Host.Preferences.WriteBatch(() =>
        {
            _progress.Season = season;
            _progress.LoadLevelNumber = 0;
            if (ReleaseBonus) ReadySpentSpecialBalls();
        });
        // Season is stored before this call because LoadSceneOrSeason falls back to the stored
        // season when the bonus scene is missing.
        LoadSceneOrSeason(ReleaseBonus ? SceneNames.Bonus : SeasonScene(season));
    }

    // The menu that just opened stops scaled time, so the restart waits on real time.
    private System.Collections.IEnumerator RestartAfterTheLastSeason()
    {
        yield return new Engine.Scheduling.WaitForSecondsRealtime(RestartDelay);
        GameFinishedRestart();
    }

    /// <summary>
    /// Only the season and the level to load go back to the start; BestLevel keeps its value.
    /// </summary>
    public void GameFinishedRestart()
    {
        Host.Preferences.WriteBatch(() =>
        {
            _progress.LoadLevelNumber = 0;
            _progress.Season = 1;
        });
        Host.Scenes.LoadScene(SeasonScene(1));
    }

    public void NoBallBuy()
    {
        // Keeps OutOfBallsCheck from opening the start-again panel while the ball stands on level
        // 0 without balls.
        NoBallBuyChosen = true;
        var season = _progress.Season;
        // The season start and the special balls made ready again land together.
        Host.Preferences.WriteBatch(() =>
        {
            // The best level drops to the start of its own season, but not below the start of the
            // current one. If it is 17 in a season starting at 15 and the current season starts at
            // 10, the larger of 10 and 15 is stored.
            _progress.BestLevel = Math.Max(LevelNumbering.Global(season, 0), LevelNumbering.SeasonStart(_progress.BestLevel));
            _progress.LoadLevelNumber = 0;
            ReadySpentSpecialBalls();
        });
        MapNumber = 0;
        // MapNumber is already 0 here, so MapHandler starts with every map hidden and the first
        // level selected.
        foreach (var map in Maps) Show(map, false);
        MapHandler();
        RePositionWithoutAttempt();
        Invoke(ReLoadScene, ReloadDelay);
    }

    public void ReLoadScene() => Host.Scenes.LoadScene(SeasonScene(_progress.Season));

    /// <summary>
    /// Only Spent balls become Ready; an Active one stays in use.
    /// </summary>
    private void ReadySpentSpecialBalls()
    {
        if (_progress.SpecialBall01 == SpecialBallState.Spent) _progress.SpecialBall01 = SpecialBallState.Ready;
        if (_progress.SpecialBall02 == SpecialBallState.Spent) _progress.SpecialBall02 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Spent) _progress.SpecialBall03 = SpecialBallState.Ready;
    }

    /// <summary>
    /// Season scenes are named by their plain number, so season 3 loads "3" whatever the device's
    /// language.
    /// </summary>
    private static string SeasonScene(int season) => season.ToString(CultureInfo.InvariantCulture);

    // Scenes of later releases (the bonus level) may be missing from the build: the next season plays instead.
    private void LoadSceneOrSeason(string scene)
    {
        if (Host.Scenes.IndexOf(scene) >= 0)
        {
            Host.Scenes.LoadScene(scene);
            return;
        }
        var season = SeasonScene(_progress.Season);
        Host.Log.Info($"Scene \"{scene}\" is not in this build; going on to season {season}.");
        Host.Scenes.LoadScene(season);
    }

    private static void SetChildText(GameObject? parent, int childIndex, string value)
    {
        // A missing panel, child or Text component leaves the caption unchanged without an error.
        if (parent is null || parent.Transform.ChildCount <= childIndex) return;
        if (parent.Transform.Children[childIndex].GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }
}
