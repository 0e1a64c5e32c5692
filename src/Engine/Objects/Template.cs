namespace ZigzagKick.Engine.Objects;

/// <summary>
/// A named builder of an object hierarchy; every <see cref="GameHost.Instantiate"/> builds a fresh copy.
/// </summary>
public sealed class Template(string name, Func<GameHost, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(GameHost host) => build(host);

    public override string ToString() => Name;
}
