/*
 * Tries the preference store first and builds a screen only if that fails. On success control
 * passes to the loader scene; on a PreferenceStoreException the caught problem is logged and
 * supplies the card's title and message. The DataFolderError component holds that problem and
 * handles the buttons, so it is added before them.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using Color = ZigzagKick.Engine.Rendering.Color;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// Where the game starts when its saved data cannot be opened: the reason and the way on. It opens the store itself,
/// so it always shows what is wrong now, and goes on to the loader once nothing is.
/// </summary>
public static class DataFolderErrorScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.DataFolderError, Build);

    private static void Build(GameHost host)
    {
        // Assigned only in the catch; the try's success path returns, so everything below can rely
        // on it being set.
        PreferenceStoreException problem;
        try
        {
            // The value is discarded because the read itself is the test: it throws when the store
            // can't be opened. Other exception types are not caught here.
            _ = host.Preferences;
            host.Scenes.LoadScene(SceneNames.Loader);
            return;
        }
        catch (PreferenceStoreException e)
        {
            problem = e;
        }
        host.Log.Error($"The saved data cannot be used, the game shows why: {problem.Message}");

        var camera = new GameObject(host, Camera.MainCameraName);
        camera.AddComponent(new Camera { Background = new Color(0.12f, 0.05f, 0.07f) });
        var canvas = new GameObject(host, "DataFolderErrorCanvas");
        canvas.AddComponent<Canvas>();

        var card = UiKit.Card(canvas, "Panel", new Vector2(640, 1000));
        UiKit.Label(card, "Title", DataFolderErrorText.Title(problem), 44f, Palette.Yellow, UiKit.Top, new Vector2(0, 40), new Vector2(580, 80));
        var message = UiKit.Label(card, "Message", DataFolderErrorText.Message(problem), 28f, Palette.Ink, UiKit.Top, new Vector2(0, 150), new Vector2(580, 560));
        message.Wrap = true;
        message.VerticalAlignment = VerticalAlignment.Top;

        // The component gets the message label too, so the label has to exist by now.
        var screen = canvas.AddComponent(new DataFolderError { Problem = problem, Message = message });
        // Moving the data aside is offered only when the problem names a path for it. Otherwise
        // MoveAsideButton stays unassigned and Quit is the only button.
        var offered = problem.MoveAsidePath is not null;
        if (offered)
        {
            var moveAside = UiKit.Button(card, "MoveAsideBtn", DataFolderErrorText.MoveAsideLabel, UiKit.Bottom, new Vector2(0, -150),
                new Vector2(560, 100), Palette.Yellow, screen.MoveAsideAndStartFresh, Palette.DarkInk, 34f);
            screen.MoveAsideButton = moveAside.GameObject;
        }
        UiKit.Button(card, "QuitBtn", DataFolderErrorText.QuitLabel, UiKit.Bottom, new Vector2(0, -30), new Vector2(560, 100), Palette.Grey, screen.Quit);
    }
}
