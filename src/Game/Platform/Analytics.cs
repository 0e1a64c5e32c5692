namespace ZigzagKick.Game.Platform;

/// <summary>The analytics services every report of the game goes to.</summary>
public interface IAnalytics
{
    /// <summary>An event of the first service: a name and parameters in order.</summary>
    void Event(string name, params (string Name, object Value)[] parameters);

    /// <summary>A progression event of the second service.</summary>
    void Progression(string status, string season, string level);

    /// <summary>A design event of the second service: a colon-separated path.</summary>
    void Design(string path);
}
