using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// Methods an element calls when something happens to it, in the order they were added.
/// A listener that throws is logged and the others still run. Listeners added or removed
/// while the event runs take part from the next time.
/// </summary>
public abstract class UiEventListeners<TListener> where TListener : Delegate
{
    private TListener[] _listeners = [];

    public void AddListener(TListener listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(TListener listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        if (index < 0) return;
        var kept = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, kept, index);
        Array.Copy(_listeners, index + 1, kept, index, kept.Length - index);
        _listeners = kept;
    }

    public void RemoveAllListeners() => _listeners = [];

    private protected TListener[] Current => _listeners;
}

public sealed class UiEvent : UiEventListeners<Action>
{
    internal void Invoke(Component owner, string name)
    {
        foreach (var listener in Current)
        {
            try { listener(); }
            catch (Exception e) { owner.Host.ReportException(owner, name, e); }
        }
    }
}

public sealed class UiEvent<T> : UiEventListeners<Action<T>>
{
    internal void Invoke(Component owner, string name, T value)
    {
        foreach (var listener in Current)
        {
            try { listener(value); }
            catch (Exception e) { owner.Host.ReportException(owner, name, e); }
        }
    }
}
