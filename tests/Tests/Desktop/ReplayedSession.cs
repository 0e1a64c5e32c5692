using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Replays;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Replays;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Desktop;

/// <summary>A window session's replay played again headless, watching what the window's input did frame by frame.</summary>
internal sealed class ReplayedSession : IDisposable
{
    /// <summary>One frame: the input it took, where the ball was after it, whether the menu was open, the hub's open panels (top last).</summary>
    public sealed record Frame(IReadOnlyList<InputEventKind> Events, Vector3 Ball, bool MenuShown, int KicksSoFar, IReadOnlyList<string> OpenPanels);

    public required IReadOnlyList<Frame> Frames { get; init; }

    public int Kicks => Frames.Count == 0 ? 0 : Frames[^1].KicksSoFar;

    public required ReplayOutcome Outcome { get; init; }

    public required GameHost Host { get; init; }

    public required string Path { get; init; }

    public static ReplayedSession Play(string path)
    {
        var content = TestContent.Shipped;
        var replay = ReplayReader.Read(path, GameBuild.Id(content.Folder), out var problem) ?? throw new InvalidOperationException(problem);
        var host = new GameHost(new HostOptions { Scenes = GameScenes.For(content), Seed = replay.Header.Seed, RegisterServices = h =>
        {
            App.AppServices.Register(h, content);
            SessionWorld.Restore(h, replay.Header.Facts);
        } });
        var player = new ReplayPlayer(replay, host);
        var frames = new List<Frame>();
        var kicks = 0;
        FootBallHandler? watched = null;
        host.FrameStarting += () =>
        {
            var ball = host.Find(FootBallHandler.ObjectName)?.GetComponent<FootBallHandler>();
            if (ball is null || ball == watched) return;
            watched = ball;
            ball.Session.Kicked += _ => kicks++;
        };
        host.FrameEnded += () => frames.Add(new Frame(
            host.Input.FrameEvents.Select(e => e.Kind).ToArray(),
            host.Find(FootBallHandler.ObjectName)?.Transform.Position ?? Vector3.Zero,
            MainMenuHandler.Of(host)?.MainMenuShown ?? false,
            kicks,
            MainMenuHandler.Of(host)?.Panels.OpenPanels.Select(p => p.GameObject.Name).ToArray() ?? []));
        var outcome = player.PlayToEnd();
        return new ReplayedSession { Frames = frames, Outcome = outcome, Host = host, Path = path };
    }

    /// <summary>What was watched only holds for the session the window ran; the game's own verdict says where it went apart.</summary>
    public void AssertItIsTheWindowsSession()
    {
        if (!Outcome.Same) Assert.Fail($"{Outcome}\nThe game's own replay: {BuiltGame.Run(["--replay", Path, "--headless"]).Output}");
    }

    public void Dispose() => Host.Dispose();
}
