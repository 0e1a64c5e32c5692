namespace ZigzagKick.Engine;

/// <summary>
/// The services one host's components ask for instead of looking each other up by name: whatever the game
/// puts here (its platform stand-ins, its content), one instance per type. The app and tests register theirs
/// before the first scene (<see cref="HostOptions.RegisterServices"/>) or on the live host; whatever nobody
/// registered is made on first use from the default the caller names, which the game keeps offline. Ask
/// every time rather than keeping the answer: a test may swap a service while the host runs.
/// </summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> _services = [];
    private readonly Lock _lock = new();

    /// <summary>Makes <paramref name="service"/> the host's <typeparamref name="T"/>, in place of any earlier one.</summary>
    public void Register<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        lock (_lock) _services[typeof(T)] = service;
    }

    /// <summary>The registered <typeparamref name="T"/>, or null when nobody registered one.</summary>
    public T? Find<T>() where T : class
    {
        lock (_lock) return _services.TryGetValue(typeof(T), out var service) ? (T)service : null;
    }

    /// <summary>The registered <typeparamref name="T"/>; when there is none, <paramref name="offlineDefault"/>'s, kept from then on.</summary>
    public T GetOrAdd<T>(Func<T> offlineDefault) where T : class
    {
        lock (_lock)
        {
            if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
            var made = offlineDefault();
            _services[typeof(T)] = made;
            return made;
        }
    }
}
