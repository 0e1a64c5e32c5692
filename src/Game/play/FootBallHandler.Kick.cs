/*
 * Runs the cycle of an attempt. Start prepares the scene and calls RePosition, which puts the ball
 * on its spot and schedules Ready; Ready settles the attempt just ended and opens the next.
 * ShootTap then turns taps into kicks until the final kick's timeout or a fall leads back to
 * RePosition. The flags carry the state between these steps: RePosCalled keeps the timeout and the
 * fall from both resetting, KicksLocked blocks taps, and IsReady marks that the next kick opens
 * the attempt.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

public sealed partial class FootBallHandler
{
    private const float ReadyDelay = 0.5f;
    private const float FallResetDelay = 1f;
    private const float FallHeight = -1f;
    private const int SkinCount = 13;

    protected override void Start()
    {
        _progress = GameManagerObject.Ensure(Host);
        _body = GameObject.GetComponent<Rigidbody>()!;
        _camera = Camera.Main(Host)?.GetComponent<CameraHandler>();

        CheckCloudSnapshot();

        var bonusDaily = _progress.BonusDaily;
        // Both kinds of wheel visit reach 2 at the first Ready: the daily one is set from 0 to 2
        // with a free kick, the other is raised from 1.
        BonusCounter = bonusDaily <= 0 ? 1 : 0;
        BonusDaily = bonusDaily > 0;

        GoalRewardBalls = _progress.RewardBalls;
        ReposTimer = DefaultTimer;

        if (GameObject.GetComponent<MeshRenderer>() is { } ownMesh) ownMesh.Enabled = false;

        ReleaseBonus = false;
        // No attempt precedes the first Ready, so it must not report a lost ball.
        GoalDone = true;
        LoseDone = false;
        RePosCalled = false;
        SeasonEnd = false;
        InResetWindow = false;
        NoBallBuyChosen = false;

        _hub = (Host.Find(MainMenuHandler.MainMenuPanelName) ?? MainMenuHandler.Of(Host)?.MainMenuPanel)?.GetComponentInParent<ILevelHub>();
        _hub?.ShowMainMenuPanel(false);
        if (_progress.FirstStart == 0 && _progress.Tutorial != 0 && !Bonus && _hub is not null)
        {
            // MapNumber is not loaded until further down, so the bar takes its number from the
            // store.
            SetProgressBar(SeasonProgressMainMenuBar, _progress.LoadLevelNumber);
            _hub.ShowMainMenuPanel(true);
            _hub.SetCameraEffectsOn();
        }
        // Raised after the test above, so a later start that finds the count above zero goes
        // straight to play without the menu.
        if (!Bonus) _progress.FirstStart += 1;

        foreach (var map in Maps) Show(map, false);
        MapNumber = _progress.LoadLevelNumber;
        // Must come before RePosition moves the ball; otherwise the camera would glide across the
        // scene to the first spot.
        _camera?.SnapToBall();
        MapHandler();
        RePosition();
        InShootZone = false;
        KicksLocked = false;
    }

    // The cloud copy is refreshed when the player got further than the last copy, or finished the game.
    private void CheckCloudSnapshot()
    {
        var prefs = Host.Preferences;
        if (!prefs.Has(Keys.CheckLoad) || !Host.Reachability().IsOnline) return;
        var best = _progress.BestLevel;
        if (prefs.Get(Keys.LastBestLevel) < best)
        {
            _progress.TakeSnapshot();
            prefs.Set(Keys.LastBestLevel, best);
        }
        else if (LevelNumbering.AllLevels(_progress.MaxSeason) == best)
        {
            // With every level passed the best level can no longer grow, so each online start
            // takes a new copy.
            _progress.TakeSnapshot();
        }
    }

    /// <summary>
    /// Keeps the current map and the next one visible and hides the one just left: at MapNumber 4,
    /// index 3 is hidden while 4 and 5 are shown. The season's last map has no next one to show.
    /// Ready calls this again after each reset, when MapNumber may have moved on.
    /// </summary>
    public void MapHandler()
    {
        if (Bonus || Maps.Length == 0) return;
        if (MapNumber > 0 && MapNumber - 1 < Maps.Length) Show(Maps[MapNumber - 1], false);
        if (MapNumber < Maps.Length) Show(Maps[MapNumber]);
        if (MapNumber + 1 < LevelNumbering.LevelsPerSeason && MapNumber + 1 < Maps.Length) Show(Maps[MapNumber + 1]);
    }

    public void ChangeBall()
    {
        Host.Destroy(CurrentBall);
        CurrentBall = null;
        // Numbers above 13 wrap once and the result is stored: 14 becomes 1, while 13 stays 13.
        if (_progress.Ball > SkinCount) _progress.Ball -= SkinCount;
        var skin = _progress.Ball;
        if (skin < 0 || skin >= Ball.Length)
        {
            // A ball is always shown: an unknown skin gives way to the first one, for good.
            Host.Log.Warning($"Ball skin {skin} is not among the {Ball.Length} skins of this scene; the first skin is shown.");
            skin = 0;
            _progress.Ball = skin;
        }
        if (Ball.Length == 0) return;
        CurrentBall = Host.Instantiate(Ball[skin], Transform.Position, Quaternion.Identity, Transform);
    }

    public void ShootTap()
    {
        var menuShown = _hub?.MainMenuShown ?? false;
        // A tap also ends a near-stopped clock, even if kicks are locked, but not while the menu
        // is shown or the attempt is lost.
        if (Time.TimeScale <= 0.1f && !menuShown && !LoseDone) Time.TimeScale = 1f;
        Tapped?.Invoke();
        if (KicksLocked || menuShown || LoseDone) return;

        if (NextKickLeft)
        {
            ShootLeft();
            NextKickLeft = false;
        }
        else
        {
            ShootRight();
            NextKickLeft = true;
        }

        // Outside the shoot zone the lock lasts just long enough to swallow a second finger's tap.
        // The final kick schedules no unlock; Ready lifts the lock.
        KicksLocked = true;
        if (!InShootZone) Invoke(EndShootForMultiTouch, KickTuning.MultiTouchGuard);
        else EndSlowMotion();

        // Read before IsReady is cleared, so that only the opening kick counts as a level start or
        // as a kick at the wheel.
        var first = IsReady;
        if (first && !Bonus && OnFrontier) Analytics?.LevelStart();
        if (first && Bonus) BonusKickTaken();
        IsReady = false;
        Kicked?.Invoke(new BallKick(first, OnFrontier, InShootZone));
    }

    public void EndShootForMultiTouch() => KicksLocked = false;

    public void ShootLeft() => Kick(+1f);

    public void ShootRight() => Kick(-1f);

    // One kick: sideways sign +1 for ShootLeft (towards +X), -1 for ShootRight (towards -X).
    private void Kick(float side)
    {
        SpawnAtBall(TapSound);
        var tuning = KickTuning;
        if (InShootZone)
        {
            if (MedalDistanceCheck) MedalDistance = true;
            _camera?.FollowFinalKick();
            // The pending loss is stored at the kick, before the outcome is known; Ready clears
            // it, with or without a charge.
            if (MissWouldBeCharged && _progress.LostBall == 0) _progress.LostBall = 1;
            Invoke(ReposIfNotGoaled, tuning.FinalKickTimeout);
        }
        var up = KickPhysics.Lift(Host.Random, tuning, UpForce, InShootZone);
        if (!BalloonMood) SpawnAtBall(NormalShootParticle);
        KickPhysics.Push(_body, tuning, side, ShootForce, up);
    }

    /// <summary>
    /// Runs when the final kick's time is up. It does nothing if a reset is already scheduled or
    /// done, such as after a fall; Ready clears the flag for the next attempt.
    /// </summary>
    public void ReposIfNotGoaled()
    {
        if (RePosCalled) return;
        RePosition();
        RePosCalled = true;
    }

    /// <summary>
    /// Stops the ball first, so the lift does not add to the speed of earlier kicks. The flag lets
    /// FixedUpdate hold the ball up from the next physics step while BalloonMood is on.
    /// </summary>
    public void BalloonShoot()
    {
        _balloonFlight = true;
        SpawnAtBall(NormalShootParticle);
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        _body.AddForce(new Vector3(0f, KickTuning.BalloonLift, 0f), ForceMode.Force);
    }

    /// <summary>
    /// Switches to the final kick's forces. Having InShootZone set also ends a balloon flight at
    /// the next physics step.
    /// </summary>
    private void EnterShootZone()
    {
        if (!LoseDone) Show(ShootUI);
        InShootZone = true;
        ShootForce = KickTuning.FinalForce;
        UpForce = KickTuning.FinalUpForce;
        NextKickLeft = Transform.Position.X < 0f;
    }

    protected override void Update()
    {
        // In the zone the side follows the ball instead of alternating: at X -1.5 the next kick is
        // a left one, which pushes towards +X and the middle.
        if (InShootZone) NextKickLeft = Transform.Position.X < 0f;
        if (Transform.Position.Y <= FallHeight && !RePosCalled)
        {
            Invoke(RePosition, FallResetDelay);
            // Set at once rather than when the reset runs, or each frame of the fall would
            // schedule another.
            RePosCalled = true;
        }
        // The bar is drawn once per pause. The latch opens again above 0.8, so slow motion in
        // between does not redraw it.
        if (Time.TimeScale <= 0.01f && !MenuProgressBarShown)
        {
            MenuProgressBarShown = true;
            SeasonProgressMainMenu();
        }
        if (Time.TimeScale > 0.8f) MenuProgressBarShown = false;
        if (Bonus && Host.Input.BackPressed && Shown(RatePanel)) FinishBonusAndContinue();
    }

    private void SeasonProgressMainMenu()
    {
        if (Bonus || SeasonProgressMainMenuBar is null) return;
        SetProgressBar(SeasonProgressMainMenuBar, MapNumber);
        var caption = SeasonProgressMainMenuBar.Transform.ChildCount > 0 && SeasonProgressMainMenuBar.Transform.Children[0].ChildCount > 1
            ? SeasonProgressMainMenuBar.Transform.Children[0].Children[1].GameObject.GetComponent<Text>()
            : null;
        if (caption is not null) caption.Value = _progress.Season.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The number goes in before the bar is shown: showing it is what draws it.
    private static void SetProgressBar(GameObject? bar, int mapNumber)
    {
        if (bar is null) return;
        if (bar.GetComponent<ProgressBarHandler>() is { } handler) handler.CurrentMapNumber = mapNumber;
        Show(bar);
    }

    /// <summary>
    /// Clears the last attempt's state and moves the ball to its start, but leaves GoalDone and the
    /// pending charge for Ready to judge.
    /// </summary>
    public void RePosition()
    {
        Resetting?.Invoke();
        EndBalloonFlight();
        BetweenShotsOfferCheck();
        EndSlowMotion();
        _hub?.TurnOffUiEffects();
        SeasonProgressMainMenu();

        MedalDistanceCheck = false;
        MedalDistance = false;
        MedalEdge = false;
        MedalColumn = false;
        MedalGoalerRage = false;

        if (SeasonEnd)
        {
            // At a season's end no Ready is scheduled; NextSeason takes over after its delay.
            Show(EndSeasonUI);
            Invoke(NextSeason, NextSeasonDelay);
        }
        else
        {
            // Open until Ready; BrickHandler rebuilds its wall while this is set.
            InResetWindow = true;
            Host.Destroy(CurrentTrail);
            CurrentTrail = null;
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
            ChangeBall();
            InShootZone = false;
            ShootForce = KickTuning.ShootForceStart;
            UpForce = KickTuning.UpForceStart;
            var start = Bonus ? 0 : MapNumber;
            // A level without a start position leaves the ball where it is.
            if (start < MapStartPos.Length) Transform.Position = MapStartPos[start];
            _camera?.FollowReset();
            NextKickLeft = false;
            if (Bonus) _hub?.ShowShootTouch(false);
            Invoke(Ready, ReadyDelay);
        }

        if (_progress.SpecialBallNum > 0) Host.Preferences.Set(Keys.AbilityZero, 0);
    }

    /// <summary>
    /// Resets the ball with no attempt behind it to charge: after returning to the season start, after a skip,
    /// after a video that lets play go on.
    /// </summary>
    public void RePositionWithoutAttempt()
    {
        // Holds until Ready, which then raises no BallLost and clears it.
        _resetWithoutAttempt = true;
        RePosition();
    }

    public void Ready()
    {
        _camera?.FollowReady();
        if (Trail is not null) CurrentTrail = Host.Instantiate(Trail, Transform.Position, Quaternion.Identity, Transform);
        MapHandler();
        Show(GoalUI, false);
        Show(ShootMedalUI, false);
        Show(ShootUI, false);
        ReposTimer = MedalTimer;

        // Both are worked out before the flags below are cleared, since they describe the attempt
        // that just ended.
        var lost = !GoalDone && !_resetWithoutAttempt && !Bonus;
        var missed = MissWouldBeCharged;
        var charged = false;
        // The charge and the cleared guard land together, so a restart can never take the same ball again.
        if (missed && _progress.Balls > 0 && _progress.SpecialBall02 != SpecialBallState.Active)
        {
            _progress.Ledger.Charge(ChargeReason.MissedAttempt, () => _progress.LostBall = 0);
            LoseCounter += 1;
            LoseCounterAbility += 1;
            _progress.LoseCounterSkip += 1;
            charged = true;
        }
        else
        {
            _progress.LostBall = 0;
        }
        if (lost) BallLost?.Invoke(charged);

        _resetWithoutAttempt = false;
        KicksLocked = false;
        GoalDone = false;
        LoseDone = false;
        RePosCalled = false;
        InResetWindow = false;

        OutOfBallsCheck();
        IsReady = true;
        if (Bonus) BonusReady();
        // Raised last, so listeners find the flags, the balls check and the wheel's state settled.
        Readied?.Invoke();
    }
}
