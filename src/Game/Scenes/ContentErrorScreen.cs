/*
 * Builds a minimal scene that stands on its own: a camera with a dark red background and a canvas
 * with one panel holding a fixed title and the caller's problem text.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using Color = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Game.Scenes;

/// <summary>What a season whose level file cannot be played shows instead of a broken level: the reason, in full.</summary>
public static class ContentErrorScreen
{
    public static void Build(GameHost host, string problem)
    {
        // Logged before anything is built, so the reason is on record even if the screen fails to
        // appear.
        host.Log.Error(problem);
        var camera = new GameObject(host, Camera.MainCameraName);
        camera.AddComponent(new Camera { Background = new Color(0.12f, 0.05f, 0.07f) });

        var canvas = new GameObject(host, "ContentErrorCanvas");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject(host, "Panel", canvas.Transform);
        panel.AddComponent<RectTransform>().Stretch(40, 300, 40, 300);
        panel.AddComponent(new Image { Color = new Color(0.5f, 0.1f, 0.12f), CornerRadius = 32f });
        Text(host, panel, "Title", "This season cannot be played", new Vector2(0, 40), 44f, new Color(1f, 0.85f, 0.3f));
        Text(host, panel, "Problem", problem, new Vector2(0, 150), 28f, Color.White, height: 460f);
    }

    /// <summary>
    /// Places wrapped text from the parent's top centre, with top.Y counting downwards. The title
    /// starts at 40 and is 90 high, ending at 130, clear of the problem text at 150.
    /// </summary>
    private static void Text(GameHost host, GameObject parent, string name, string value, Vector2 top, float size, Color color, float height = 90f)
    {
        var obj = new GameObject(host, name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), top, new Vector2(600, height), new Vector2(0.5f, 0f));
        obj.AddComponent(new Text { Value = value, FontSize = size, Color = color, Wrap = true });
    }
}
