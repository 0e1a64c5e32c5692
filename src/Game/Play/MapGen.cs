using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>A list of level objects kept on a scene object for the level tools to read; it does nothing by itself.</summary>
public sealed class MapGen : Component
{
    public GameObject[] Maps = [];
}
