using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Game.Progress;

/// <summary>Where granted balls come from; every grant names one.</summary>
public enum BallSource
{
    FirstTimeGoal,
    DailyReward,
    DailyWheelMinimum,
    MedalReward,
    NotificationGift,
    HiddenGift,
    WheelPrize,
    TutorialReward,
    ContinueVideo,
    ZeroBallsContinueVideo,
    ReturnToStartVideo,
    MoreBallsVideo,
    StartAgainVideo,
    StartAgainFree,
    ContinueDeclined,
}

/// <summary>Why a ball is taken; every charge names one.</summary>
public enum ChargeReason
{
    /// <summary>An attempt on the frontier level ended without a goal.</summary>
    MissedAttempt,

    /// <summary>The game was closed while a kick on the frontier level was in flight.</summary>
    KickInFlightAtClose,
}

/// <summary>One change of the stock: the balls it moved (negative for a charge) and what moved them.</summary>
public readonly record struct BallChange(int Amount, BallSource? Source, ChargeReason? Reason)
{
    public bool IsCharge => Reason is not null;
}

/// <summary>
/// The one writer of the ball stock ("Balls") and its integrity tag. A grant or a charge lands in one store
/// transaction with whatever the caller must write with it, and one <see cref="BallsChanged"/> reports it.
/// </summary>
public sealed class BallLedger
{
    private readonly PreferenceStore _prefs;
    private readonly Func<int, string> _encode;

    internal BallLedger(PreferenceStore prefs, Func<int, string> encode)
    {
        _prefs = prefs;
        _encode = encode;
    }

    /// <summary>The stock moved; raised after the value, its tag and the caller's writes have landed.</summary>
    public event Action<BallChange>? BallsChanged;

    public int Balls => _prefs.Get(Keys.Balls);

    /// <summary>Adds <paramref name="amount"/> balls; <paramref name="alongside"/> is written in the same transaction.</summary>
    public void Grant(int amount, BallSource source, Action? alongside = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Write(amount, alongside, new BallChange(amount, source, null));
    }

    /// <summary>
    /// Brings the stock up to <paramref name="total"/>: a reward that names the stock to play with never takes balls
    /// away from a player who already has more.
    /// </summary>
    public void TopUp(int total, BallSource source, Action? alongside = null) =>
        Grant(Math.Max(total - Balls, 0), source, alongside);

    /// <summary>
    /// Takes one ball; <paramref name="alongside"/> is written in the same transaction. An empty stock stays at zero:
    /// a charge never leaves the player owing balls.
    /// </summary>
    public void Charge(ChargeReason reason, Action? alongside = null)
    {
        var amount = Balls > 0 ? -1 : 0;
        Write(amount, alongside, new BallChange(amount, null, reason));
    }

    /// <summary>Creates the stock's tag where it is absent (start-up only).</summary>
    public void CreateMissingTag()
    {
        if (!_prefs.Has(Keys.BallsTag)) _prefs.Set(Keys.BallsTag, _encode(Balls));
    }

    public bool TagMatches => _prefs.Get(Keys.BallsTag) == _encode(Balls);

    private void Write(int amount, Action? alongside, BallChange change)
    {
        _prefs.WriteBatch(() =>
        {
            alongside?.Invoke();
            _prefs.Set(Keys.Balls, Balls + amount);
            _prefs.Set(Keys.BallsTag, _encode(Balls));
        });
        if (amount != 0) BallsChanged?.Invoke(change);
    }
}
