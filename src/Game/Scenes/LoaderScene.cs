/*
 * Builds the start-up scene in one pass: the game manager first, then the camera, then a canvas
 * with the labels, a hidden error panel and the start-up screens. Two components, InitialLoad and
 * InitialTalk, are created as plain objects before they have a GameObject, because the screen
 * builders take them as arguments. They join the scene in the last step, once their panel
 * references have been filled in.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes.Ui;
using Color = ZigzagKick.Engine.Rendering.Color;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// Build index 0: the loading screen with the start-up sequence, the daily-rewards calendar, the update notice and a tip,
/// and the "gamemanager" that outlives it.
/// </summary>
public static class LoaderScene
{
    /// <summary>
    /// Only passes Build on as a delegate. Static initialisers run in textual order, so the two
    /// colours below are not yet set while this one runs.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(SceneNames.Loader, Build);

    private static readonly Color Backdrop = new(0.05f, 0.32f, 0.18f);
    private static readonly Color Accent = new(1f, 0.82f, 0.2f);

    private static void Build(GameHost host)
    {
        GameManagerBuilder.Build(host);

        var camera = new GameObject(host, Camera.MainCameraName);
        camera.AddComponent(new Camera { Background = Backdrop, BackgroundBottom = new Color(0.02f, 0.15f, 0.08f) });
        // Once, before anything is drawn: the whole game runs at this resolution.
        camera.AddComponent<SetResolution>();

        var canvas = new GameObject(host, "LoaderCanvas");
        canvas.AddComponent<Canvas>();
        // The offsets of the two labels differ by 160, the height of a label's box, so the boxes
        // meet without overlapping.
        Label(host, canvas, "Title", "ZIGZAG KICK", new Vector2(0, -120), 96f, Accent);
        Label(host, canvas, "Loading", "Loading...", new Vector2(0, 40), 40f, Color.White);

        var error = new GameObject(host, "errorpanel", canvas.Transform);
        error.AddComponent<RectTransform>().Stretch(60, 400, 60, 340);
        error.AddComponent(new Image { Color = new Color(0.55f, 0.08f, 0.1f), CornerRadius = 36f });
        var message = Label(host, error, "Message", "Your saved progress does not check out.\nPlease contact support with this id:", new Vector2(0, -70), 34f, Color.White);
        // Starts empty and is handed to InitialLoad as UserName, next to the message that
        // announces an id.
        var username = Label(host, error, "username", "", new Vector2(0, 60), 30f, Accent);
        // No way on from here: the player can at least leave.
        UiKit.Button(error, "QuitBtn", "QUIT", UiKit.Bottom, new Vector2(0, -40), new Vector2(400, 100), Palette.Grey, host.RequestQuit);
        error.SetActive(false);

        var load = new InitialLoad { ErrorPanel = error, UserName = username, ErrorMessage = message };
        var talk = new InitialTalk();
        LoaderScreensBuilder.BuildTip(canvas, talk);
        // The calendar builder needs load, and load needs the calendar it returns; DailyReward on
        // the next line reads Calendar, so this assignment must come first.
        load.Calendar = LoaderScreensBuilder.BuildCalendar(canvas, load);
        load.DailyReward = load.Calendar.Panel;
        LoaderScreensBuilder.BuildUpdateNotice(canvas, load);

        var loader = new GameObject(host, "InitialLoad");
        loader.AddComponent(load);
        loader.AddComponent(talk);
    }

    /// <summary>
    /// Offset is measured from the parent's centre, and the box is 640 by 160 whatever the font
    /// size.
    /// </summary>
    private static Text Label(GameHost host, GameObject parent, string name, string value, Vector2 offset, float size, Color color)
    {
        var obj = new GameObject(host, name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), offset, new Vector2(640, 160));
        return obj.AddComponent(new Text { Value = value, FontSize = size, Color = color });
    }
}
