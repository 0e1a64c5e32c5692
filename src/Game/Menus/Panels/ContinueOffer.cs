using System.Globalization;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The continue offer after a miss that left no balls away from the first level: a number of balls for a video,
/// three times, then the zero-balls panel. It holds nothing back, so the back key and coming back to the game open
/// the menu over it.
/// </summary>
public sealed class ContinueOffer : HubPanel
{
    /// <summary>The balls a refusal starts the season again with.</summary>
    public const int DeclinedBalls = 5;

    private static readonly int[] Amounts = [8, 12, 15];

    public Text? BallNumber;

    /// <summary>The offers made since the last goal or start-again, the times that got the zero-balls panel instead counted too.</summary>
    public int OffersShown { get; private set; }

    /// <summary>The stock ran dry: the next offer, or the zero-balls panel once the three are used up.</summary>
    public void OfferAfterLastBall()
    {
        if (Host.Preferences.Get(Keys.ContinueLevel) == "ReturnToStart")
        {
            Offers?.ZeroBalls?.Offer();
            return;
        }
        var n = OffersShown;
        if (n is >= 0 and <= 2) Offer(Amounts[n]);
        else Offers?.ZeroBalls?.Offer();
        OffersShown = n + 1;
    }

    public void StartAfresh() => OffersShown = 0;

    private void Offer(int balls)
    {
        if (BallNumber is not null) BallNumber.Value = balls.ToString(CultureInfo.InvariantCulture);
        Open();
    }

    /// <summary>As many balls as the offer on screen said.</summary>
    public void WatchVideo() => Hub?.RequestVideo("ContinueGame");

    /// <summary>The video is complete: play goes on with the offer that was shown (the count has moved past it).</summary>
    public void Reward()
    {
        var n = OffersShown;
        Session?.Continue(n is >= 1 and <= 3 ? Amounts[n - 1] : 0);
        Close();
    }

    /// <summary>Back to the start of the season, as the zero-balls panel's return goes, with <see cref="DeclinedBalls"/> a second later.</summary>
    public void NoThanks()
    {
        Hub?.GetComponent<InterstitialAdManager>()?.PutOffAfterRefusal();
        Events.ContinuePanel("NoThanks");
        Invoke(TopUpDeclined, 1f);
        Offers?.ZeroBalls?.ReturnToStart();
        Close();
    }

    private void TopUpDeclined()
    {
        Progress.Ledger.TopUp(DeclinedBalls, BallSource.ContinueDeclined);
        Time.TimeScale = 1f;
    }
}
