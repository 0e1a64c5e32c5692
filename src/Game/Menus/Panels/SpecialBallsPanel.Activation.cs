using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

// Activating a ball from the panel, the free slow motion of the help video, and what each kick after it does to
// the balls: an effect stays at the ball and a marker over play while its ball is at work.
public sealed partial class SpecialBallsPanel
{
    /// <summary>Seconds the balloon keeps the ball aloft.</summary>
    public const float BalloonSeconds = 4.5f;

    /// <summary>Kicks a shield covers.</summary>
    public const int ShieldKicks = 10;

    // Activation sets these first; closing the menu settles every ball but slow motion at 1.
    private const float ActivationTimeScale = 0.6f;
    private const float HelpTimeScale = 0.6f;
    private const float SlowMotionTimeScale = 0.5f;

    private GameObject? _slowMoEffect;
    private GameObject? _shieldEffect;
    private GameObject? _balloonEffect;

    /// <summary>Slow motion from the help video, no use spent, until the next reset.</summary>
    public bool FreeSlowMotion { get; private set; }

    /// <summary>Kicks the active shield has covered so far.</summary>
    public int ShieldKicksUsed { get; private set; }

    /// <summary>The time scale of play with the menu closed: slow while slow motion is on for this kick.</summary>
    public float PlayTimeScale =>
        _progress.SpecialBall01 == SpecialBallState.Active || FreeSlowMotion ? SlowMotionTimeScale : 1f;

    public void ActivateSlowMo()
    {
        var state = _progress.SpecialBall01;
        if (state == SpecialBallState.Spent)
        {
            ShowSpentNotice();
            return;
        }
        if (state != SpecialBallState.Ready) return;
        _progress.SpecialBall01 = SpecialBallState.Active;
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Ready;
        Activate(ref _slowMoEffect, Widgets.SlowMoEffect, Widgets.SlowMoMarker, ActivationTimeScale);
        Host.Destroy(_shieldEffect);
        Host.Destroy(_balloonEffect);
        _hub?.CloseMainMenuPanel();
    }

    public void ActivateShield()
    {
        var state = _progress.SpecialBall02;
        if (state == SpecialBallState.Spent)
        {
            ShowSpentNotice();
            return;
        }
        if (state != SpecialBallState.Ready) return;
        _progress.SpecialBall02 = SpecialBallState.Active;
        if (_progress.SpecialBall01 == SpecialBallState.Active) _progress.SpecialBall01 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Ready;
        Activate(ref _shieldEffect, Widgets.ShieldEffect, Widgets.ShieldMarker, 1f);
        Host.Destroy(_slowMoEffect);
        Host.Destroy(_balloonEffect);
        SetShieldCount(ShieldKicks - ShieldKicksUsed);
        _hub?.CloseMainMenuPanel();
    }

    public void ActivateBalloon()
    {
        var state = _progress.SpecialBall03;
        if (state == SpecialBallState.Spent)
        {
            ShowSpentNotice();
            return;
        }
        // A stored state below ready activates too: the balloon asks nothing more of it.
        if (state > SpecialBallState.Ready) return;
        _progress.SpecialBall03 = SpecialBallState.Active;
        if (_progress.SpecialBall01 == SpecialBallState.Active) _progress.SpecialBall01 = SpecialBallState.Ready;
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Ready;
        Activate(ref _balloonEffect, Widgets.BalloonEffect, Widgets.BalloonMarker, ActivationTimeScale);
        Host.Destroy(_slowMoEffect);
        Host.Destroy(_shieldEffect);
        SetButtonInteractable(Widgets.SlowMoBtn, false);
        CancelInvoke(EndBalloon);
        Invoke(EndBalloon, BalloonSeconds);
        if (Ball is { } ball)
        {
            ball.BalloonMood = true;
            ball.BalloonShoot();
        }
        _hub?.CloseMainMenuPanel();
    }

    // The steps every activation shares, in order: the panel and button away, the time scale, the effect at the
    // ball with its marker, one use spent.
    private void Activate(ref GameObject? current, Template? effect, GameObject? marker, float timeScale)
    {
        Show(Widgets.BallsPanel, false);
        Show(Widgets.Button, false);
        Time.TimeScale = timeScale;
        Host.Destroy(current);
        current = SpawnEffectAtBall(effect);
        Show(marker);
        _progress.SpecialBallNum -= 1;
        ShowUses();
    }

    /// <summary>The help video was watched: slow motion for the next kick, no use spent and no ball state changed.</summary>
    public void GiveFreeSlowMotion()
    {
        FreeSlowMotion = true;
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Ready;
        Show(Widgets.BallsPanel, false);
        Show(Widgets.Button, false);
        Host.Destroy(_slowMoEffect);
        _slowMoEffect = SpawnEffectAtBall(Widgets.SlowMoEffect);
        Show(Widgets.SlowMoMarker);
        ShowUses();
        Host.Destroy(_shieldEffect);
        Host.Destroy(_balloonEffect);
        Time.TimeScale = HelpTimeScale;
    }

    private GameObject? SpawnEffectAtBall(Template? effect) =>
        effect is null || Ball is not { } ball ? null : Host.Instantiate(effect, ball.Transform.Position, Quaternion.Identity);

    private void ShowSpentNotice() => Show(Widgets.SpentNotice);

    private void SetShieldCount(int count)
    {
        if (Widgets.ShieldCount is { } text) text.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetButtonInteractable(GameObject? obj, bool interactable)
    {
        if (obj?.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }

    // The balloon has had its time: the ball comes down and slow motion can be chosen again.
    private void EndBalloon()
    {
        Time.TimeScale = 1f;
        if (Ball is { } ball) ball.BalloonMood = false;
        DestroyEffect(ref _balloonEffect);
        SetButtonInteractable(Widgets.SlowMoBtn, true);
    }

    // The ball is on its spot again after a kick: slow motion and the balloon last one kick, the shield ten.
    private void SettleAfterKick()
    {
        if (_progress.SpecialBall01 == SpecialBallState.Active) _progress.SpecialBall01 = SpecialBallState.Ready;

        var shield = _progress.SpecialBall02;
        if (shield == SpecialBallState.Active)
        {
            if (ShieldKicksUsed >= ShieldKicks - 1)
            {
                _progress.SpecialBall02 = SpecialBallState.Ready;
                ShieldKicksUsed = 0;
                DestroyEffect(ref _shieldEffect);
            }
            else
            {
                Show(Widgets.BallsPanel, false);
                Show(Widgets.Button, false);
                Show(Widgets.ShieldMarker);
                SetShieldCount(ShieldKicks - 1 - ShieldKicksUsed);
                ShieldKicksUsed += 1;
            }
        }
        else if (shield == SpecialBallState.Spent)
        {
            DestroyEffect(ref _shieldEffect);
            ShieldKicksUsed = 0;
        }

        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Ready;

        // An effect stays at the ball only while its ball is at work: after its kick, or once a goal spent it.
        if (_progress.SpecialBall01 != SpecialBallState.Active && !FreeSlowMotion) DestroyEffect(ref _slowMoEffect);
        if (_progress.SpecialBall03 != SpecialBallState.Active) DestroyEffect(ref _balloonEffect);
    }

    private void DestroyEffect(ref GameObject? effect)
    {
        Host.Destroy(effect);
        effect = null;
    }
}
