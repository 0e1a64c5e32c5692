using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

// The three special balls from the hub's side: the in-game button and its panel, activation, what each kick
// after it does to them, and the two video offers. The ball applies the balloon's flight and the shield's
// protected misses itself.
public sealed partial class MainMenuHandler
{
    /// <summary>Seconds the balloon keeps the ball aloft.</summary>
    public const float BalloonSeconds = 4.5f;

    /// <summary>Kicks a shield covers.</summary>
    public const int ShieldKicks = 10;

    /// <summary>Uses handed out the first time the balls are available.</summary>
    public const int FreeUses = 3;

    // Activation sets these first; closing the menu settles every ball but slow motion at 1.
    private const float ActivationTimeScale = 0.6f;
    private const float HelpTimeScale = 0.6f;

    public GameObject? SlowMoBtn;
    public GameObject? ShieldBtn;
    public GameObject? BalloonBtn;
    public GameObject? SlowMoMainIconic;
    public GameObject? SlowMoMainIconicOff;
    public GameObject? ShieldMainIconic;
    public GameObject? ShieldMainIconicOff;
    public GameObject? BalloonMainIconic;
    public GameObject? BalloonMainIconicOff;

    /// <summary>The uses left, on the in-game button.</summary>
    public Text? SpecialBallNum;

    public GameObject? LockedSpecialBall;
    public GameObject? LockedSpecialBallInfo;
    public GameObject? SpecialBallInGameTut;

    public Template? SlowMoEffect;
    public Template? ShieldEffect;
    public Template? BalloonEffect;
    public GameObject? CurrentSlowMoEffect;
    public GameObject? CurrentShieldEffect;
    public GameObject? CurrentBalloonEffect;

    public GameObject? SlowMoEffectUI;
    public GameObject? ShieldEffectUI;
    public Text? ShieldEffectUINum;
    public GameObject? BalloonEffectUI;

    private bool AllLocked => _progress.SpecialBall01 == SpecialBallState.Locked && _progress.SpecialBall02 == SpecialBallState.Locked
        && _progress.SpecialBall03 == SpecialBallState.Locked;

    private bool BallReady => Session?.IsReady ?? false;

    private bool ShieldActive => _progress.SpecialBall02 == SpecialBallState.Active;

    private void OnReadyForSpecialBalls()
    {
        if (InBonus) return;
        SetInGameSpecialBtn();
        ReadyCalledSpecialBalls();
    }

    /// <summary>Puts the in-game special button in step with the balls and the ball on its spot.</summary>
    public void SetInGameSpecialBtn()
    {
        Show(InGameSpecialBtn, false);
        Show(LockedSpecialBall, false);
        if (InBonus || Shown(StartAgainPanel) || Shown(ZeroBallsPanel)) return;
        if (!BallReady) return;
        Show(InGameSpecialBtn);
        // A locked button has no uses to count: the count's badge goes with the lock.
        Show(SpecialBallNum?.Transform.Parent?.GameObject, !AllLocked);
        if (AllLocked)
        {
            Show(LockedSpecialBall);
            return;
        }
        SetSpecialBtnNum();
        SetSpecialBtnsUsage();

        if (_progress.SpecialBallInGameTutorial == 0 && _progress.BestLevel >= 20) StartSpecialBallTutorial();
    }

    // The first time the balls are there: the tutorial over a closed menu, and uses to try them with. Uses the
    // player already has (a pack bought from the shop before the tutorial was done) are kept.
    private void StartSpecialBallTutorial()
    {
        Panels.Push(SpecialBallInGameTut);
        if (Panels.IsOpen(MainMenuPanel))
        {
            Time.TimeScale = 1f;
            Show(MenuBtn);
            foreach (var page in new[] { ShopPanel, SeasonsMenuPanel, MedalsPanel, BallsPanel, MainMenuPanel, SpecialBallsMainPanel })
                Panels.Close(page);
            Show(MainMenuDefault);
            Show(MedalMainPanel);
            SetCameraEffectsOff();
            // The menu's home page takes the button with it as it goes; the button stays for after the tutorial.
            Show(InGameSpecialBtn);
        }
        _progress.SpecialBallNum = Math.Max(_progress.SpecialBallNum, FreeUses);
        SetSpecialBtnNum();
    }

    public void SetSpecialBtnNum() => SetText(SpecialBallNum, _progress.SpecialBallNum.ToString(CultureInfo.InvariantCulture));

    /// <summary>A spent ball shows its dimmed icon, any other its bright one.</summary>
    public void SetSpecialBtnsUsage()
    {
        ShowIcons(_progress.SpecialBall01, SlowMoMainIconic, SlowMoMainIconicOff);
        ShowIcons(_progress.SpecialBall02, ShieldMainIconic, ShieldMainIconicOff);
        ShowIcons(_progress.SpecialBall03, BalloonMainIconic, BalloonMainIconicOff);
    }

    private static void ShowIcons(SpecialBallState state, GameObject? main, GameObject? off)
    {
        var spent = state == SpecialBallState.Spent;
        Show(main, !spent);
        Show(off, spent);
    }

    public void InGameSpecialBtnClick()
    {
        TapSound();
        if (AllLocked)
        {
            Panels.Push(LockedSpecialBallInfo);
            return;
        }
        // Mid-flight, or with nothing left to spend, the way to more uses is the ability shop.
        if (!BallReady || _progress.SpecialBallNum <= 0)
        {
            OpenShopPanelForSpecials();
            return;
        }
        SetSpecialBtnsUsage();
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel);
    }

    public void ActiveSlowMoBallBtn()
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
        Activate(ref CurrentSlowMoEffect, SlowMoEffect, SlowMoEffectUI, ActivationTimeScale);
        Host.Destroy(CurrentShieldEffect);
        Host.Destroy(CurrentBalloonEffect);
        CloseMainMenuPanel();
    }

    public void ActiveShieldBallBtn()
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
        Activate(ref CurrentShieldEffect, ShieldEffect, ShieldEffectUI, 1f);
        Host.Destroy(CurrentSlowMoEffect);
        Host.Destroy(CurrentBalloonEffect);
        SetShieldCount(ShieldKicks - ShieldTimes);
        CloseMainMenuPanel();
    }

    public void ActiveBalloonBtn()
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
        Activate(ref CurrentBalloonEffect, BalloonEffect, BalloonEffectUI, ActivationTimeScale);
        Host.Destroy(CurrentSlowMoEffect);
        Host.Destroy(CurrentShieldEffect);
        SetButtonInteractable(SlowMoBtn, false);
        CancelInvoke(ResetTimeOfBalloon);
        Invoke(ResetTimeOfBalloon, BalloonSeconds);
        if (Ball is { } ball)
        {
            ball.BalloonMood = true;
            ball.BalloonShoot();
        }
        CloseMainMenuPanel();
    }

    // The steps every activation shares, in order: the panel and button away, the time scale, the effect at the
    // ball with its marker, one use spent.
    private void Activate(ref GameObject? current, Template? effect, GameObject? marker, float timeScale)
    {
        Show(InGameSpecialBtnsPanel, false);
        Show(InGameSpecialBtn, false);
        Time.TimeScale = timeScale;
        Host.Destroy(current);
        current = SpawnEffectAtBall(effect);
        Show(marker);
        _progress.SpecialBallNum -= 1;
        SetSpecialBtnNum();
    }

    private GameObject? SpawnEffectAtBall(Template? effect) =>
        effect is null || SoccerBall is null ? null : Host.Instantiate(effect, SoccerBall.Transform.Position, Quaternion.Identity);

    private void ShowSpentNotice() => Show(SpentBallNotice);

    private void SetShieldCount(int count) => SetText(ShieldEffectUINum, count.ToString(CultureInfo.InvariantCulture));

    private static void SetButtonInteractable(GameObject? obj, bool interactable)
    {
        if (obj?.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }

    /// <summary>The balloon has had its time: the ball comes down and slow motion can be chosen again.</summary>
    public void ResetTimeOfBalloon()
    {
        Time.TimeScale = 1f;
        if (Ball is { } ball) ball.BalloonMood = false;
        DestroyEffect(ref CurrentBalloonEffect);
        SetButtonInteractable(SlowMoBtn, true);
    }

    /// <summary>The ball is on its spot again after a kick: slow motion and the balloon last one kick, the shield ten.</summary>
    public void ReadyCalledSpecialBalls()
    {
        if (_progress.SpecialBall01 == SpecialBallState.Active) _progress.SpecialBall01 = SpecialBallState.Ready;

        var shield = _progress.SpecialBall02;
        if (shield == SpecialBallState.Active)
        {
            if (ShieldTimes >= ShieldKicks - 1)
            {
                _progress.SpecialBall02 = SpecialBallState.Ready;
                ShieldTimes = 0;
                Host.Destroy(CurrentShieldEffect);
                CurrentShieldEffect = null;
            }
            else
            {
                Show(InGameSpecialBtnsPanel, false);
                Show(InGameSpecialBtn, false);
                Show(ShieldEffectUI);
                SetShieldCount(ShieldKicks - 1 - ShieldTimes);
                ShieldTimes += 1;
            }
        }
        else if (shield == SpecialBallState.Spent)
        {
            Host.Destroy(CurrentShieldEffect);
            CurrentShieldEffect = null;
            ShieldTimes = 0;
        }

        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Ready;

        // An effect stays at the ball only while its ball is at work: after its kick, or once a goal spent it.
        if (_progress.SpecialBall01 != SpecialBallState.Active && !SlowMotion) DestroyEffect(ref CurrentSlowMoEffect);
        if (_progress.SpecialBall03 != SpecialBallState.Active) DestroyEffect(ref CurrentBalloonEffect);
    }

    private void DestroyEffect(ref GameObject? effect)
    {
        Host.Destroy(effect);
        effect = null;
    }

    public void CloseDeactivePanel()
    {
        if (!InBonus) Show(SpentBallNotice, false);
    }

    /// <summary>The help video was watched: slow motion for the next kick, no use spent and no ball state changed.</summary>
    public void ActiveSlowMoBallAdOffer()
    {
        SlowMotion = true;
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Ready;
        Show(InGameSpecialBtnsPanel, false);
        Show(InGameSpecialBtn, false);
        Host.Destroy(CurrentSlowMoEffect);
        CurrentSlowMoEffect = SpawnEffectAtBall(SlowMoEffect);
        Show(SlowMoEffectUI);
        SetSpecialBtnNum();
        Host.Destroy(CurrentShieldEffect);
        Host.Destroy(CurrentBalloonEffect);
        Time.TimeScale = HelpTimeScale;
    }
}
