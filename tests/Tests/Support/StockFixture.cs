using ZigzagKick.Game.Progress;

namespace ZigzagKick.Tests.Support;

public static class StockFixture
{
    /// <summary>Brings the stock to <paramref name="balls"/> through the ledger, so counters and tags follow as in play.</summary>
    public static void SetStock(this GameManager progress, int balls)
    {
        while (progress.Balls > Math.Max(balls, 0)) progress.Ledger.Charge(ChargeReason.MissedAttempt);
        if (balls > progress.Balls) progress.Ledger.Grant(balls - progress.Balls, BallSource.HiddenGift);
    }
}
