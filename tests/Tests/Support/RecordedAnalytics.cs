using ZigzagKick.Game.Platform;

namespace ZigzagKick.Tests.Support;

/// <summary>Keeps every analytics report in memory, parameters in the order they were sent.</summary>
internal sealed class RecordedAnalytics : IAnalytics
{
    public List<(string Name, (string Name, object Value)[] Parameters)> Events { get; } = [];

    public List<string> Designs { get; } = [];

    public void Event(string name, params (string Name, object Value)[] parameters) => Events.Add((name, parameters));

    public void Progression(string status, string season, string level) { }

    public void Design(string path) => Designs.Add(path);

    /// <summary>The parameters of the only event of that name.</summary>
    public (string Name, object Value)[] Single(string name) => Events.Single(e => e.Name == name).Parameters;

    public int Count(string name) => Events.Count(e => e.Name == name);
}
