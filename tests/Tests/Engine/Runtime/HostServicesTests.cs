/*
 * Checks how components obtain services from their host, and that hosts keep them apart. Greeter
 * asks for IGreeting in Awake and stores the text, so a test learns which service was in place
 * when the scene was built.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Runtime;

public class HostServicesTests
{
    private interface IGreeting
    {
        string Text { get; }
    }

    private sealed record Greeting(string Text) : IGreeting;

    private sealed class Greeter : Component
    {
        public string? Heard;

        protected override void Awake() => Heard = Host.Services.GetOrAdd<IGreeting>(() => new Greeting("offline")).Text;
    }

    /// <summary>
    /// Only constructs the host; the caller must still call StartAt to build the scene.
    /// </summary>
    private static GameHost Started(Action<GameHost>? register) =>
        new(new HostOptions
        {
            Scenes = [TestHosts.Scene("1", h => new GameObject(h, "Greeter").AddComponent<Greeter>())],
            RegisterServices = register,
        });

    [Fact]
    public void A_service_registered_in_the_options_is_there_for_the_first_scene_and_a_missing_one_falls_back_once()
    {
        using var registered = Started(h => h.Services.Register<IGreeting>(new Greeting("registered")));
        registered.StartAt(0);
        Assert.Equal("registered", registered.Find("Greeter")!.GetComponent<Greeter>()!.Heard);

        using var bare = Started(null);
        bare.StartAt(0);
        Assert.Equal("offline", bare.Find("Greeter")!.GetComponent<Greeter>()!.Heard);
        // The default made during Awake was kept, so this factory's greeting must not appear.
        var kept = bare.Services.GetOrAdd<IGreeting>(() => new Greeting("second default"));
        Assert.Equal("offline", kept.Text);
    }

    [Fact]
    public void A_registration_on_a_live_host_replaces_the_service_for_every_later_ask_and_no_other_host_sees_it()
    {
        using var first = Started(null);
        using var second = Started(null);
        first.StartAt(0);
        second.StartAt(0);

        first.Services.Register<IGreeting>(new Greeting("swapped"));
        // Heard is set once per Greeter, so the scene has to be built again for a new Greeter to
        // ask. The second host restarts too and must still get its own fallback.
        first.StartAt(0);
        second.StartAt(0);

        Assert.Equal("swapped", first.Find("Greeter")!.GetComponent<Greeter>()!.Heard);
        Assert.Equal("offline", second.Find("Greeter")!.GetComponent<Greeter>()!.Heard);
    }
}
