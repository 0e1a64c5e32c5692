using System.Globalization;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Replays;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Platform.Mediation;

namespace ZigzagKick.Game.Replays;

/// <summary>
/// Holds a recorded session to the world as it found it, so its replay meets the same world: the network's
/// answer at the start stays the answer, the clock runs from the start's date with the session's own time, and the
/// game's own ads network answers as it was set to.
/// </summary>
public static class SessionWorld
{
    private const string Online = "online";
    private const string Started = "started";
    private const string Ads = "ads";

    /// <summary>Fixes the host's network answer and clock from now on and names them for the replay file.</summary>
    public static IReadOnlyList<ReplayFact> Hold(GameHost host)
    {
        var online = host.Reachability().IsOnline;
        var started = host.Clock().Now;
        Register(host, online, started);
        List<ReplayFact> facts =
        [
            new ReplayFact(Online, online ? "1" : "0"),
            new ReplayFact(Started, started.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture)),
        ];
        if (host.Ads() is LocalAdNetwork ads) facts.Add(new ReplayFact(Ads, ads.Settings.ToJson()));
        return facts;
    }

    /// <summary>Gives the host the world a recorded session was held to; a fact the file lacks keeps the host's own.</summary>
    public static void Restore(GameHost host, IReadOnlyList<ReplayFact> facts)
    {
        var online = host.Reachability().IsOnline;
        var started = host.Clock().Now;
        foreach (var fact in facts)
        {
            if (fact.Name == Online) online = fact.Value == "1";
            else if (fact.Name == Started && long.TryParse(fact.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ms))
                started = DateTimeOffset.FromUnixTimeMilliseconds(ms);
            else if (fact.Name == Ads)
                host.Services.Register<IAds>(new LocalAdNetwork(host, AdNetworkSettings.FromJson(fact.Value, "The replay's ads settings", host.Log.Error)));
        }
        Register(host, online, started);
    }

    private static void Register(GameHost host, bool online, DateTimeOffset started)
    {
        host.Services.Register<IReachability>(new FixedReachability(online));
        host.Services.Register<IWallClock>(new SessionClock(host, started));
    }

    // The session's date: its start plus the real time it has run, which a replay repeats exactly.
    private sealed class SessionClock(GameHost host, DateTimeOffset started) : IWallClock
    {
        public DateTimeOffset Now => started + TimeSpan.FromSeconds(host.Time.UnscaledTime);
    }
}
