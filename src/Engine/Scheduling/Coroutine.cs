using System.Collections;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Scheduling;

/// <summary>A running coroutine; yield it from another coroutine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? Waiting { get; set; }

    internal int LastAdvancedFrame { get; set; } = -1;

    public bool IsRunning { get; internal set; } = true;
}
