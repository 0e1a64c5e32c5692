namespace ZigzagKick.Game.Progress;

/// <summary>An int preference with the default a missing key reads as.</summary>
public readonly record struct IntKey(string Name, int Default = 0);

public readonly record struct FloatKey(string Name, float Default = 0f);

public readonly record struct StringKey(string Name, string Default = "");

/// <summary>A key whose existence is the information; its value does not matter.</summary>
public readonly record struct PresenceKey(string Name);

/// <summary>The four keys of one medal track: total kicks, claim flag, progress to the next tier, tier reached.</summary>
public sealed record MedalTrackKeys(string Track)
{
    public IntKey Total { get; } = new(Track);
    public IntKey Btn { get; } = new(Track + "Btn");
    public IntKey Ach { get; } = new(Track + "Ach");
    public IntKey G { get; } = new(Track + "G");
}
