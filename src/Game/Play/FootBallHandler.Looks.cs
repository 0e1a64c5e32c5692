/*
 * Turns the level session's events into banners, effects, camera moves and level changes.
 * FollowSession hooks up the handlers from Start, ahead of Session.Begin, so that they are in
 * place when the session starts to act. Most answer at once, while the medal banner and the
 * progress bar wait on Invoke. Banners go up and down through PutUp and TakeDown, which let unset
 * ones pass.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

// What the ball shows of the session's events: the shoot-zone, goal and medal banners, the goal's effects, the
// season's end and its progress bar.
public sealed partial class FootBallHandler
{
    // Banners, fixed by the scene builder.
    public float ProgressTimer;
    public GameObject? ShootUI;
    public GameObject? GoalUI;
    public GameObject? ShootMedalUI;
    public GameObject? EndSeasonUI;
    public GameObject? SeasonProgressUI;
    public Transform? WinParticlePos;
    public bool GoalBallOff;
    public string VelkoKick = "";
    public string TorvaneKick = "";
    public string UpRightsKick = "";
    public string GKKick = "";

    private void FollowSession()
    {
        var session = Session;
        session.ShootZoneEntered += () =>
        {
            // A stopped session gets no shoot banner, but the camera is sent to the goal either
            // way.
            if (!session.WasStopped) PutUp(ShootUI);
            if (GoalLineMiddle() is { } goal) _camera?.FrameGoal(goal);
        };
        session.ReadyBanners += () =>
        {
            TakeDown(GoalUI);
            TakeDown(ShootMedalUI);
            TakeDown(ShootUI);
        };
        session.Scored += _ => ShowGoal();
        session.MedalWon += (track, _) => AnnounceMedal(track);
        session.GoalCelebrated += () =>
        {
            PutUp(GoalUI);
            // The two delays add up: 2 s and 0.5 s bring the bar up 2.5 s after this event.
            Invoke(SeasonProgress, session.ReposTimer + ProgressTimer);
        };
        session.SeasonEndShown += () => PutUp(EndSeasonUI);
        session.ReturnedToStart += () =>
        {
            // MapHandler puts away just the level before the current one, so a jump from index 5
            // back to 0 could leave 5 and 6 on show without this sweep.
            foreach (var map in Maps) Show(map, false);
            MapHandler();
        };
        session.Kicked += kick =>
        {
            if (kick.FirstOfAttempt && Bonus) BonusKickTaken();
        };
        session.Readied += () =>
        {
            if (Bonus) BonusReady();
        };
    }

    // The middle of the goal line of the level on show: the average of its posts and crossbar.
    private Vector3? GoalLineMiddle()
    {
        if (Bonus || Session.MapNumber >= Maps.Length) return null;
        var upRights = Maps[Session.MapNumber].Transform.Children.Where(c => c.GameObject.Tag == Tags.UpRights).ToList();
        // Posts at X -3 and 3, both at height 1, and a bar at X 0 and height 2 give X 0 and height
        // 4/3. An empty list is caught before the division.
        return upRights.Count == 0 ? null : upRights.Aggregate(Vector3.Zero, (sum, c) => sum + c.Position) / upRights.Count;
    }

    private void ShowGoal()
    {
        Host.Destroy(CurrentTrail);
        CurrentTrail = null;
        SpawnAtBall(Effects.GoalParticle);
        if (GoalBallOff)
        {
            // PlaceAt makes a new skin through ChangeBall when the ball goes back to its spot.
            Host.Destroy(CurrentBall);
            CurrentBall = null;
        }
        if (Effects.WinParticle is not null)
            Host.Instantiate(Effects.WinParticle, WinParticlePos?.Position ?? Transform.Position, Quaternion.Identity);
    }

    private void AnnounceMedal(MedalTrack track)
    {
        // Edge and Distance carry a sound; the other tracks pass null, for which SpawnAtBall makes
        // nothing.
        var (sound, caption) = track == MedalTrack.Edge ? (Effects.VelkoSound, VelkoKick)
            : track == MedalTrack.Distance ? (Effects.TorvaneSound, TorvaneKick)
            : track == MedalTrack.Posts ? (null, UpRightsKick)
            : (null, GKKick);
        SpawnAtBall(sound);
        // The caption is the banner's second child, hence the check for more than one. It is
        // written before the delayed call puts the banner up.
        if (ShootMedalUI is { Transform.ChildCount: > 1 } banner && banner.Transform.Children[1].GameObject.GetComponent<Text>() is { } text)
            text.Value = caption;
        Invoke(GoalMedalUIPanel, Session.MedalTimer);
    }

    public void GoalMedalUIPanel() => PutUp(ShootMedalUI);

    // The banners take turns on their spot; a bare rig without the canvas's sequence shows them at once.
    private void PutUp(GameObject? banner)
    {
        if (banner is null) return;
        if (BannerSequence.Of(Host) is { } sequence) sequence.Show(banner);
        else banner.SetActive(true);
    }

    private void TakeDown(GameObject? banner)
    {
        if (banner is null) return;
        if (BannerSequence.Of(Host) is { } sequence) sequence.Hide(banner);
        else banner.SetActive(false);
    }

    /// <summary>
    /// MapNumber is read when the delay has run out, so the bar shows the session's number at that
    /// moment, not the one at the goal.
    /// </summary>
    public void SeasonProgress() => SeasonProgressBar.Show(SeasonProgressUI, Session.MapNumber);
}
