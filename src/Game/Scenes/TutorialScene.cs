/*
 * Builds the tutorial from its content in one pass, reached through Definition because Build is
 * private. It loads the data first and shows an error screen if that fails; otherwise it makes the
 * world, the camera, the canvas and then the ball. The canvas comes before the ball because the
 * lessons component needs the finished menu, and the menu gets its link back to the lessons
 * afterwards. One TutorialRules object is shared by the session and the lessons, and one
 * SeasonLayout places the levels, the stadium and the shooting spots.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Modes;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Scenes.Ui;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The scene "tutorial": the five levels of content/tutorial.json in the seasons' stadium, the tutorial's ball and
/// its menu. The teaching texts sit at the top of the screen, above the ball, which the camera keeps low in the view.
/// </summary>
public static class TutorialScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.Tutorial, Build);

    private static readonly Vector2 TextSize = new(640f, 150f);

    private static void Build(GameHost host)
    {
        SeasonData tutorial;
        try
        {
            // The only call inside the try, made before any object exists, so a content failure
            // leaves no half-built scene under the error screen. A ContentException thrown by a
            // later step would not be caught here.
            tutorial = host.Content().Tutorial();
        }
        catch (ContentException e)
        {
            ContentErrorScreen.Build(host, e.Message);
            return;
        }
        GameManagerBuilder.Ensure(host);
        var colours = tutorial.Colors;
        // The same layout must go to the level builder, the stadium and ToWorld below, or the
        // shooting spots would no longer match the levels as built.
        var layout = SeasonLayout.Of(tutorial);
        var sounds = SoundTemplates.Create();
        var effects = EffectTemplates.Create();
        host.Lighting = new SceneLighting { Ambient = colours.Ambient, FogEnabled = true, FogColor = colours.Fog, FogStart = 35f, FogEnd = 130f };
        var sun = new GameObject(host, SeasonSceneBuilder.SunName);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Color = new Color(1f, 0.97f, 0.9f), Intensity = 1f });

        var levels = LevelBuilder.BuildAll(host, tutorial, layout, sounds);
        // Switches on the maps of all the levels together, so the whole tutorial course is present
        // from the start.
        foreach (var map in levels.Maps) map.SetActive(true);
        StadiumBuilder.Build(host, tutorial, layout, levels.Boards, finalSeason: false);
        // Aimed at the first start because the ball does not exist yet. The ball is then put on
        // that same point, and the camera's handler receives it near the end of Build.
        var camera = CameraRig.Build(host, levels.Starts[0], colours);

        var menu = BuildCanvas(host);
        var ball = new GameObject(host, FootBallHandler.ObjectName) { Tag = Tags.Player };
        ball.Transform.Position = levels.Starts[0];
        ball.Transform.LocalScale = new Vector3(BallBuilder.Diameter);
        ball.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(Color.White) });
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        // Continuous collision keeps a fast ball from passing through thin walls between two
        // physics steps. With sleep off, the body goes on being simulated even while the ball lies
        // still.
        ball.AddComponent(new Rigidbody { Mass = BallBuilder.Mass, Drag = BallBuilder.Drag, AngularDrag = BallBuilder.AngularDrag, ContinuousCollision = true, CanSleep = false });
        // Kept in a variable because the session and the lessons must hold the same instance; with
        // two, what one of them set would not reach the other.
        var rules = new TutorialRules();
        ball.AddComponent(new LevelSession
        {
            // The final kick has longer to score: its timeout runs on while a lesson pauses play.
            Kick = BallBuilder.Kick with { FinalKickTimeout = 2.1f },
            PlayRules = rules,
            Starts = levels.Starts,
            DefaultTimer = 1.2f,
            MedalTimer = 1.5f,
        });
        ball.AddComponent(new FootBallHandler
        {
            OwnSphere = true,
            Effects = new BallEffects
            {
                Trail = effects.Trail,
                TapSound = sounds.Kick,
                NormalShootParticle = effects.Kick,
                GoalParticle = effects.Goal,
                LoseBall = effects.LoseBall,
                LoseSound = sounds.Crash,
                VelkoSound = sounds.Whistle,
                TorvaneSound = sounds.Whistle,
            },
        });
        // Links both ways: the lessons get the menu and the menu gets the lessons. ShootSpots
        // follows the order of tutorial.Levels, so entry i is the spot of level i turned into
        // world space by that level's index.
        menu.Lessons = ball.AddComponent(new TutorialLessons
        {
            Rules = rules,
            ShootSpots = [.. tutorial.Levels.Select((level, i) => layout.ToWorld(i, level.ShootSpot))],
            PathRight = Arrow(host, "PathRight", new Color(0.13f, 0.77f, 0.37f)),
            PathLeft = Arrow(host, "PathLeft", new Color(0.23f, 0.51f, 0.96f)),
            MainMenu = menu,
        });
        camera.Handler.Player = ball.Transform;
        // Reads Level3Panel's place among the canvas's children, so it can run only after
        // BuildCanvas. Taking the index at run time keeps it right when widgets are added ahead of
        // that panel.
        PlayFeedbackBuilder.Build(menu.GameObject, menu.Level3Panel!.Transform.GetSiblingIndex(), sounds, tutorial: true);
    }

    // A flat marker on the path at the mark, showing where the next kick goes.
    private static GameObject Arrow(GameHost host, string name, Color colour)
    {
        // A disc 1.4 across and 0.05 thick, unlit so that its colour stays the same under the sun.
        // It is made inactive and without a position; the lessons component holds the reference.
        var arrow = new GameObject(host, name);
        arrow.Transform.LocalScale = new Vector3(1.4f, 0.05f, 1.4f);
        arrow.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(colour) { Unlit = true } });
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// Children are layered in the order they are added, later ones on top, so the order of the
    /// blocks below matters. The handler is added first because the buttons bind to its methods as
    /// they are made.
    /// </summary>
    private static TutorialMenuHandler BuildCanvas(GameHost host)
    {
        var canvas = new GameObject(host, TutorialMenuHandler.ObjectName);
        canvas.AddComponent<Canvas>();
        var menu = canvas.AddComponent<TutorialMenuHandler>();
        canvas.AddComponent<VideoAnswers>();

        // The first child, so the menu button and the panels lie over it and get their taps before
        // it does. The clear paint shows nothing but gives the full-screen button a surface.
        var touch = UiKit.Fill(canvas, "TouchPanel");
        UiKit.Paint(touch, Color.Clear);
        var button = touch.AddComponent<Button>();
        button.IsPrimaryActionArea = true;
        button.OnClick.AddListener(menu.ShootTouch);
        menu.TouchPanel = touch;

        // The lesson boxes share one spot, so two shown together would cover each other.
        menu.TextTapToKick = Lesson(canvas, "TextTapToKick", "Tap anywhere to kick the ball!");
        menu.TextShootZone = Lesson(canvas, "TextShootZone", "Shoot zone! Tap now for the final kick at goal.");
        menu.TextChangePath = Lesson(canvas, "TextChangePath", "The path turns here. Tap to kick the other way!");
        menu.TextAvoidObstacles = Lesson(canvas, "TextAvoidOsbtacles", "Oops! Tap in time to keep clear of the red walls and defenders.");
        menu.TextCorrectShoot = Lesson(canvas, "TextCorrectShoot", "Nearly! Tap at the turn to aim the kick.");
        menu.TextShotBlocked = Lesson(canvas, "TextShotBlocked", "Nearly! It hit the wall: tap on the white spot to shoot straight.");

        // Ends at 28 + 110 = 138 from the top, which leaves 22 units before the lesson boxes begin
        // at 160.
        UiKit.Button(canvas, "MenuBtn", "II", UiKit.TopLeft, new Vector2(28f, 28f), new Vector2(110f, 110f), Palette.Blue, menu.OpenMainMenu, fontSize: 52f);

        menu.WallsPanel = Notice(canvas, "WallsPanel", "Next: red walls guard the turns! Tap before the ball reaches them.", "GOT IT",
            menu.WallsOk);
        menu.Level3Panel = Notice(canvas, "Level3Panel", "Next: a defender! Kick past it before it reaches the ball.", "GOT IT", menu.Level3Ok);
        menu.FinalPanel = Notice(canvas, "FinalPanel", "Well done! You are ready. Here are 11 balls to start season 1.", "CLAIM", menu.ClaimBall);

        var banner = UiKit.Box(canvas, "VideoRewardballUI", UiKit.Center, Vector2.Zero, new Vector2(560f, 160f), Palette.Green).GameObject;
        UiKit.Caption(banner, "Words", "+11 balls!", 60f, Palette.Ink);
        banner.SetActive(false);
        menu.VideoRewardBallUI = banner;

        var pause = UiKit.Modal(canvas, "MainMenu");
        var pauseCard = UiKit.Card(pause, "Card", new Vector2(560f, 420f));
        UiKit.Label(pauseCard, "Title", "Paused", 60f, Palette.Ink, UiKit.Top, new Vector2(0f, 30f), new Vector2(500f, 90f));
        UiKit.Button(pauseCard, "PlayBtn", "PLAY", UiKit.Center, new Vector2(0f, 10f), new Vector2(400f, 100f), Palette.Green, menu.PlayGame);
        UiKit.Button(pauseCard, "QuitBtn", "QUIT", UiKit.Bottom, new Vector2(0f, -30f), new Vector2(400f, 100f), Palette.Red, menu.OpenExitPanel);
        menu.MainMenu = pause;

        // Added after the pause panel so that the question lies over it when both are up.
        var exit = UiKit.Modal(canvas, "ExitPanel");
        var exitCard = UiKit.Card(exit, "Card", new Vector2(560f, 380f));
        UiKit.Label(exitCard, "Question", "Leave the game?", 54f, Palette.Ink, UiKit.Top, new Vector2(0f, 40f), new Vector2(500f, 90f));
        UiKit.Button(exitCard, "YesBtn", "YES", UiKit.Bottom, new Vector2(-130f, -40f), new Vector2(220f, 100f), Palette.Red, menu.Exit);
        // Bound to the same handler as PLAY on the pause card, so a change to PlayGame affects
        // both buttons.
        UiKit.Button(exitCard, "NoBtn", "NO", UiKit.Bottom, new Vector2(130f, -40f), new Vector2(220f, 100f), Palette.Green, menu.PlayGame);
        menu.ExitPanel = exit;
        return menu;
    }

    // At the top, under the menu button: the ball stays in the lower part of the view.
    private static GameObject Lesson(GameObject canvas, string name, string words)
    {
        // Lets taps through, because the player must be able to kick through the TouchPanel while
        // reading the words.
        var box = UiKit.Box(canvas, name, UiKit.Top, new Vector2(0f, 160f), TextSize, Palette.Card, 30f, blocksTaps: false).GameObject;
        var text = UiKit.Caption(box, "Words", words, 42f, Palette.Ink);
        text.Wrap = true;
        box.SetActive(false);
        return box;
    }

    /// <summary>
    /// In the card's 460 units the words take 40 to 280 and the button 310 to 420. Longer words
    /// must still fit those 240 units when wrapped.
    /// </summary>
    private static GameObject Notice(GameObject canvas, string name, string words, string label, Action onClick)
    {
        var panel = UiKit.Modal(canvas, name);
        var card = UiKit.Card(panel, "Card", new Vector2(600f, 460f));
        var text = UiKit.Label(card, "Words", words, 44f, Palette.Ink, UiKit.Top, new Vector2(0f, 40f), new Vector2(540f, 240f));
        text.Wrap = true;
        UiKit.Button(card, "OkBtn", label, UiKit.Bottom, new Vector2(0f, -40f), new Vector2(360f, 110f), Palette.Green, onClick);
        return panel;
    }
}
