using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>A page of the menu: a titled card over the menu's backdrop with its way back at the bottom.</summary>
internal static class PageBuilder
{
    public const string BackButtonName = "BackBtn";

    private static readonly Vector2 CardSize = new(640f, 1000f);

    /// <summary>Builds the page hidden. It takes every tap on it, so the page beneath it cannot be used meanwhile.</summary>
    /// <param name="back">Builds the way back once the page exists, since it usually names the page.</param>
    public static GameObject Build(GameObject parent, string name, string title, Color accent, Func<GameObject, Action> back,
        string backLabel = "BACK", string? message = null) => Build(parent, name, title, accent, back, out _, backLabel, message);

    /// <param name="card">The page's card, for content of its own.</param>
    public static GameObject Build(GameObject parent, string name, string title, Color accent, Func<GameObject, Action> back,
        out GameObject card, string backLabel = "BACK", string? message = null)
    {
        var page = UiKit.Fill(parent, name, shown: false);
        UiKit.Paint(page, Color.Clear);
        card = UiKit.Card(page, "Card", CardSize, accent);
        UiKit.Box(card, "TitleBar", UiKit.Top, new Vector2(0f, 24f), new Vector2(CardSize.X - 48f, 110f), accent, 30f, blocksTaps: false);
        UiKit.Label(card, "Title", title, 60f, Palette.Ink, UiKit.Top, new Vector2(0f, 30f), new Vector2(CardSize.X - 120f, 100f));
        if (message is not null)
        {
            var text = UiKit.Label(card, "Message", message, 48f, Palette.Ink, UiKit.Center, Vector2.Zero, new Vector2(CardSize.X - 100f, 300f));
            text.Wrap = true;
        }
        UiKit.Button(card, BackButtonName, backLabel, UiKit.Bottom, new Vector2(0f, -36f), new Vector2(340f, 120f), Palette.Yellow, back(page),
            Palette.DarkInk, 48f);
        return page;
    }
}
