using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Platform.Mediation;

/// <summary>
/// A full-screen ad of the game's own network: a short clip of a ball zigzagging up a pitch into the goal, with sound,
/// a countdown and a close button that appears once the ad has played through (for a rewarded video, once the reward
/// is earned). It runs on real time, so a paused game does not stop it; a paused app does.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string ObjectName = "AdOverlay";

    /// <summary>The clip's zigzag turns before the ball reaches the goal.</summary>
    private const int Turns = 4;

    public float Seconds = 5f;
    public bool Rewarded;
    public Text? Countdown;
    public GameObject? CloseButton;
    public RectTransform? Ball;
    public RectTransform? Keeper;
    public GameObject? GoalText;
    public Vector2 PitchSize = new(600f, 760f);

    /// <summary>The ad played through (the reward, for a rewarded video, is earned).</summary>
    public event Action? Finished;

    public event Action? ClosedByPlayer;

    public bool Paused { get; set; }

    public float Elapsed { get; private set; }

    public bool IsFinished { get; private set; }

    private int _turnsSounded;
    private bool _goalSounded;
    private int _secondsShown = -1;

    protected override void Start() => Host.Audio.PlayOneShot("whistle", 0.6f);

    protected override void Update()
    {
        if (Paused) return;
        // The back key is the close button, there once the ad has played through.
        if (Host.Input.BackPressed) Close();
        Elapsed += Time.UnscaledDeltaTime;
        Animate(Math.Clamp(Elapsed / Seconds, 0f, 1f));
        if (IsFinished) return;
        if (Elapsed >= Seconds)
        {
            IsFinished = true;
            CloseButton?.SetActive(true);
            if (Countdown is not null) Countdown.Value = Rewarded ? "Reward earned!" : "";
            Finished?.Invoke();
            return;
        }
        var left = (int)Math.Ceiling(Seconds - Elapsed);
        // A new text only when the shown second changes, not every frame.
        if (Countdown is null || left == _secondsShown) return;
        _secondsShown = left;
        Countdown.Value = (Rewarded ? "Reward in " : "Close in ") + left.ToString(CultureInfo.InvariantCulture);
    }

    // The ball runs up the pitch in a zigzag, one kick sound per turn, and into the goal over the last fifth.
    private void Animate(float progress)
    {
        var run = Math.Min(progress / 0.8f, 1f);
        var phase = run * Turns;
        var leg = (int)Math.Min(phase, Turns - 1);
        if (leg + 1 > _turnsSounded && run < 1f)
        {
            _turnsSounded = leg + 1;
            Host.Audio.PlayOneShot("kick", 0.7f);
        }
        var along = phase - leg;
        var from = leg % 2 == 0 ? 0f : 1f;
        // The last leg ends in the middle of the goal, the others at the far touchline.
        var to = leg == Turns - 1 ? 0.5f : 1f - from;
        var side = from + (to - from) * along;
        var width = PitchSize.X - 140f;
        if (Ball is not null)
            Ball.AnchoredPosition = new Vector2(70f + side * width - 35f, PitchSize.Y - 110f - run * (PitchSize.Y - 160f));
        if (Keeper is not null)
            Keeper.AnchoredPosition = new Vector2(PitchSize.X / 2f - 40f + MathF.Sin(progress * 20f) * 90f, 70f);
        if (run >= 1f && !_goalSounded)
        {
            _goalSounded = true;
            GoalText?.SetActive(true);
            Host.Audio.PlayOneShot("goal", 0.8f);
            Host.Audio.PlayOneShot("cheer-a", 0.6f);
        }
    }

    /// <summary>The close button: only once the ad has played through.</summary>
    public void Close()
    {
        if (!IsFinished) return;
        Host.Destroy(GameObject);
        ClosedByPlayer?.Invoke();
    }
}
