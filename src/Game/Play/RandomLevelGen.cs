using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>Builds one of its level templates, picked at random, at its own place as its child.</summary>
public sealed class RandomLevelGen : Component
{
    public Template[] Maps = [];

    protected override void Start()
    {
        if (Maps.Length == 0)
        {
            Host.Log.Warning($"'{Name}' has no level templates to pick from.");
            return;
        }
        Host.Instantiate(Maps[Host.Random.Range(0, Maps.Length)], Transform.Position, Quaternion.Identity, Transform);
    }
}
