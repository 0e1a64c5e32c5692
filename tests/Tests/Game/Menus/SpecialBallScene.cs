using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>
/// A shipped season scene on the frontier level <see cref="BestLevel"/>, the ball ready on its spot: the special
/// balls as a player meets them, tapped on the canvas.
/// </summary>
internal sealed class SpecialBallScene : IDisposable
{
    private SpecialBallScene(GameHost host) => Host = host;

    public GameHost Host { get; }

    public MainMenuHandler Hub => MainMenuHandler.Of(Host)!;

    public SpecialBallsPanel SpecialBalls => SpecialBallsPanel.Of(Host)!;

    public SpecialBallsWidgets Widgets => SpecialBalls.Widgets;

    public FootBallHandler Ball => FootBallHandler.Of(Host)!;

    public GameManager Progress => GameManager.Of(Host)!;

    /// <param name="tutorialDone">Whether the special balls' first-time tutorial is behind the player.</param>
    /// <param name="beforeReady">Runs on the scene before the ball is first ready on its spot.</param>
    public static SpecialBallScene Start(int bestLevel = 20, int uses = 5, int balls = 10, bool tutorialDone = true,
        Action<SpecialBallScene>? beforeReady = null, Vector2? canvasSize = null)
    {
        var host = SeasonHosts.Started(season: bestLevel / 10 + 1, level: bestLevel % 10, balls: balls, bestLevel: bestLevel,
            canvasSize: canvasSize);
        host.Preferences.Set(Keys.SpecialBallNum, uses);
        host.Preferences.Set(Keys.SpecialBallInGameTutorial, tutorialDone ? 1 : 0);
        var scene = new SpecialBallScene(host);
        beforeReady?.Invoke(scene);
        scene.UntilReady();
        return scene;
    }

    public void UntilReady() =>
        Assert.True(Host.RunUntil(() => Ball.Session.IsReady && !Ball.Session.InResetWindow, 5f), "the ball never became ready");

    /// <summary>The copy of a special ball's effect in the level, found by its template's name; null when there is none.</summary>
    public GameObject? Effect(string name) => Host.Find(name);

    /// <summary>Taps the middle of an element on the canvas and runs the frame that delivers it.</summary>
    public void Tap(GameObject? element)
    {
        Assert.True(Shown(element), $"'{element?.Name}' is not on screen to be tapped");
        Host.Tap(HubScene.CentreOf(element!));
        Host.Step();
    }

    /// <summary>The special button, then one of the panel's balls.</summary>
    public void Activate(GameObject? ballButton)
    {
        Tap(Widgets.Button);
        Tap(ballButton);
    }

    /// <summary>One kick through the kick area, then the attempt ends as a miss and the ball is ready again.</summary>
    public void KickAndMiss()
    {
        Host.PressPrimaryAction();
        Host.RunFor(0.3f);
        Ball.Session.ResetIfNotDue();
        UntilReady();
    }

    /// <summary>The first element named <paramref name="name"/> under <paramref name="root"/>, depth first.</summary>
    public static GameObject Descendant(GameObject root, string name) =>
        Find(root, name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'.");

    private static GameObject? Find(GameObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            if (Find(child.GameObject, name) is { } found) return found;
        }
        return null;
    }

    public static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    public void Dispose() => Host.Dispose();
}
