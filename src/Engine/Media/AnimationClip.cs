using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Media;

/// <summary>
/// A procedural animation: poses the animated object for a time since the state began.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop, Action<GameObject, float> pose)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    internal void Apply(GameObject target, float time)
    {
        var t = Length <= 0f ? 0f : Loop ? time % Length : Math.Min(time, Length);
        pose(target, t);
    }
}
