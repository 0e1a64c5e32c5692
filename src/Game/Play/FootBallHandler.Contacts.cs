/*
 * Sorts the ball's triggers and collisions by the tag of what was touched. Contacts that matter to
 * the attempt are reported to the session, while sounds and particles are spawned here. A defender
 * hit leads to the crash show only if the session's answer to the report allows it. Two follow-ups
 * run later through Invoke: the time scale's return to 1 and the missed-shot sound.
 */
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

// What the ball runs into: the session hears what counts, the ball makes the sound and the show of it.
public sealed partial class FootBallHandler
{
    private const float MissedEffectDelay = 0.4f;
    private const float BrickSlowdown = 0.3f;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Edge) Session.Report(BallContact.EdgeEntered);
        if (tag == Tags.DistanceMedal) Session.Report(BallContact.DistanceZoneEntered);
        if (tag == Tags.ShootZone) Session.Report(BallContact.ShootZoneEntered);
        if (tag == Tags.Goal) Session.Report(BallContact.GoalEntered);
        if (tag == Tags.Tutorial) Session.Report(BallContact.TutorialMarkEntered);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The distance medal is the one zone whose exit is reported too, so the session hears both
        // ends of the stay.
        if (other.GameObject.Tag == Tags.DistanceMedal) Session.Report(BallContact.DistanceZoneLeft);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var touched = collision.GameObject;
        var tag = touched.Tag;
        if (tag == Tags.Defence)
        {
            // Read before the report, so that Crash goes by where the ball was on impact even if
            // reporting changes the session's state.
            var inShootZone = Session.InShootZone;
            if (Session.Report(BallContact.DefenderHit)) Crash(touched, inShootZone);
        }
        if (tag == Tags.UpRights)
        {
            Session.Report(BallContact.PostHit);
            SpawnAtBall(Effects.UpRightsSound);
            SpawnAtBall(Effects.NormalShootParticle);
        }
        // Bricks are not reported to the session; they only bring particles and the timed return
        // to normal speed.
        if (tag == Tags.Brick)
        {
            SpawnAtBall(Effects.BrickParticle);
            Invoke(ResumeTimeScale, BrickSlowdown);
        }
        if (tag == Tags.Keeper)
        {
            Session.Report(BallContact.KeeperHit);
            // The wait leaves time for a ball that touched the keeper to still go in, as the
            // outcome is checked only when the call fires.
            Invoke(GenerateMissedEffect, MissedEffectDelay);
        }
    }

    // Away from the shoot zone the ball is lost in the crash; the crash takes the colour of what was hit.
    private void Crash(GameObject touched, bool inShootZone)
    {
        // Inside the shoot zone, or with no skin shown, the ball gets the crash particle without
        // the losing sound and effect.
        if (!inShootZone && SkinShown)
        {
            SpawnAtBall(Effects.LoseSound);
            SpawnAtBall(Effects.LoseBall);
            DropSkinAndTrail();
        }
        var crash = SpawnAtBall(Effects.CrashParticle);
        // The tint goes to the first child's particle effect; a crash without one keeps its own
        // colour.
        if (crash is not null && crash.Transform.ChildCount > 0
            && crash.Transform.Children[0].GameObject.GetComponent<ParticleEffect>() is { } effect)
        {
            effect.StartColor = ColourOf(touched);
        }
        // Needed for the shoot zone case, where DropSkinAndTrail was not called; the check passes
        // over a trail already gone.
        if (CurrentTrail.Exists()) Host.Destroy(CurrentTrail);
        CurrentTrail = null;
    }

    // Its own mesh, else its first child's, else white.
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
        // Any outcome but a goal counts as missed here, including an attempt not yet decided.
        if (Session.Outcome != AttemptOutcome.Goal) SpawnAtBall(Effects.MissedAudioEffect);
    }
}
