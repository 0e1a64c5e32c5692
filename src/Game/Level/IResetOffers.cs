namespace ZigzagKick.Game.Level;

/// <summary>An offer that can take a reset before any other (a skin falling due, a won skin's claim), as a scene service.</summary>
public interface IResetOffers
{
    /// <summary>Makes its offer if one is due at <paramref name="bestLevel"/>; true when it did.</summary>
    bool TakesReset(int bestLevel);
}
