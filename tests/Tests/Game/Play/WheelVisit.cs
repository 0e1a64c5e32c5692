using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>
/// A visit to the game's own "Bonus" scene in the game's build list: the wheel, the hub and the ball as the game builds
/// them. Panes are broken by sending the ball through them, as a kick at the wheel would.
/// </summary>
internal sealed class WheelVisit : IDisposable
{
    private WheelVisit(GameHost host) => Host = host;

    public GameHost Host { get; }

    public List<string> Sounds { get; } = [];

    public ScriptedAds Network { get; } = new();

    public RecordedAnalytics Analytics { get; } = new();

    public FootBallHandler Ball => FootBallHandler.Of(Host)!;

    public RecRandomTransform Wheel => RecRandomTransform.Of(Host)!;

    public MainMenuHandler Hub => MainMenuHandler.Of(Host)!;

    public TripleRewardOffer TripleOffer => Hub.Transform.Find("TripleRewardAD")!.GameObject.GetComponent<TripleRewardOffer>()!;

    public GameManager Progress => GameManager.Of(Host)!;

    public string Scene => Host.Scenes.ActiveSceneName;

    public static IReadOnlyList<ZigzagKick.Engine.Scenes.SceneDefinition> BuildList => GameScenes.For(TestContent.Shipped);

    /// <summary>Opens "Bonus" with the store as the season end (or the daily reward) leaves it, and runs until the ball is ready.</summary>
    public static WheelVisit Start(bool daily, int balls = 5, int season = 2, int seed = 5, string adsMode = "", bool online = true)
    {
        var host = new GameHost(new HostOptions { Scenes = BuildList, Seed = seed });
        var visit = new WheelVisit(host);
        host.Audio.Output = new HeardSounds(visit.Sounds);
        host.Services.Register<IAds>(visit.Network);
        host.Services.Register<IAnalytics>(visit.Analytics);
        host.Services.Register<IReachability>(new FixedReachability(online));
        var prefs = host.Preferences;
        prefs.Set(Keys.Season, season);
        prefs.Set(Keys.MaxSeason, TestContent.Shipped.SeasonCount);
        prefs.Set(Keys.BestLevel, (season - 1) * 10);
        prefs.Set(Keys.Balls, balls);
        prefs.Set(Keys.Tutorial, 2);
        prefs.Set(Keys.FirstStart, 1);
        prefs.Set(Keys.BonusDaily, daily ? 1 : 0);
        prefs.Set(Keys.AdsMode, adsMode);
        host.StartAt(SceneNames.Bonus);
        visit.Progress.CreateMissingTags();
        visit.UntilReady();
        visit.Network.SayVideoReady(true);
        return visit;
    }

    public void UntilReady() =>
        Assert.True(Host.RunUntil(() => Ball.Session.IsReady && !Ball.Session.InResetWindow, 4f), "the ball never became ready at the wheel");

    public IReadOnlyList<WheelGlassManager> Panes
    {
        get
        {
            var panes = new List<WheelGlassManager>();
            Wheel.GameObject.GetComponentsInChildren(panes);
            return panes;
        }
    }

    public WheelGlassManager Pane(int balls) => Panes.First(p => p.BallNumber == balls);

    public bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    /// <summary>The kick key, as a player presses it: it reaches the ball only through the hub's touch area.</summary>
    public void Kick()
    {
        Host.PressPrimaryAction();
        Host.Step();
    }

    /// <summary>Puts the kicked ball into the pane's volume, on its way through the wheel and off the end of the path.</summary>
    public void SendThrough(WheelGlassManager pane)
    {
        var body = Ball.GameObject.GetComponent<Rigidbody>()!;
        Ball.Transform.Position = pane.Transform.Position;
        body.Velocity = new Vector3(0f, 0f, 8f);
        Host.Step(2);
    }

    /// <summary>Taps a button of the canvas where a finger would, and runs the frame that delivers it.</summary>
    public void Tap(GameObject panel, string path)
    {
        var button = panel.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"No '{path}' on '{panel.Name}'.");
        var rect = button.GetComponent<RectTransform>()!.Rect;
        Host.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Host.Step();
    }

    /// <summary>Presses an offer's video button and lets the network's video run to its reward.</summary>
    public void WatchVideo(GameObject offer)
    {
        var shown = Network.VideosShown.Count;
        Tap(offer, "Lower/Card/VideoBtn");
        Assert.True(Network.VideosShown.Count == shown + 1, $"no video was shown for \"{offer.Name}\"");
        Network.Reward();
        Host.Step();
    }

    /// <summary>The player's choices sent with <paramref name="eventName"/>, in order.</summary>
    public IEnumerable<object> Choices(string eventName) =>
        Analytics.Events.Where(e => e.Name == eventName).Select(e => e.Parameters.First(p => p.Name == "Player_Choice").Value);

    public void Dispose() => Host.Dispose();

    private sealed class HeardSounds(List<string> heard) : IAudioOutput
    {
        public void Play(string clip, float volume) => heard.Add(clip);

        public void SetPaused(bool paused) { }
    }
}
