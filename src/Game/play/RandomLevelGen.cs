using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>Builds one of its level templates, picked at random, at its own place as its child.</summary>
public sealed class RandomLevelGen : Component
{
    public Template[] map = [];

    protected override void Start()
    {
        if (map.Length == 0)
        {
            Host.Log.Warning($"'{Name}' has no level templates to pick from.");
            return;
        }
        Host.Instantiate(map[Host.Random.Range(0, map.Length)], Transform.Position, Quaternion.Identity, Transform);
    }
}
