/*
 * Lays the ball skins out as a grid of buttons and fills the rest of the last row with the
 * challenge button. Build makes the page, calls Cell for each skin in list order, and gives the
 * returned marks to the BallUnlockManager, so mark i belongs to skin i. Cell also writes to the
 * shared list, storing each lock cover in its skin's entry.
 */
using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The menu's BALLS page: every skin turning on its button, a lock over each one not yet won with the level it falls
/// due at, a mark on the ball in play, and the challenge button.
/// </summary>
internal static class BallMenuBuilder
{
    private const int Columns = 4;
    private static readonly Vector2 CellSize = new(136f, 150f);
    /// <summary>
    /// The cell's width plus a gap of 12, so a row of four spans 3 * 148 + 136 = 580 units.
    /// </summary>
    private const float StepX = 148f;
    private const float StepY = 164f;
    private const float FirstRow = 150f;

    public static GameObject Build(GameObject menu, MainMenuHandler hub, BallUnlockManager skins, Func<GameObject, Action> back)
    {
        var page = PageBuilder.Build(menu, "BallsPanel", "BALLS", Palette.Red, back, out var card);
        page.AddComponent(new MenuPage { Back = back(page) });

        var list = skins.ChallengeBallsList;
        var marks = new GameObject?[list.Length];
        for (var i = 0; i < list.Length; i++) marks[i] = Cell(card, skins, i);
        skins.EquippedMarks = marks;

        // With 10 skins the last row holds 2, so the button takes 2 columns: 2 * 148 - 12 = 284
        // wide, from 6 to 290. A full last row, as with 12 skins, leaves column 0 and puts a
        // 580-wide button on a new row.
        var (column, row) = (list.Length % Columns, list.Length / Columns);
        var free = Columns - column;
        var width = free * StepX - (StepX - CellSize.X);
        var at = new Vector2(Left(column) + width / 2f, FirstRow + row * StepY + CellSize.Y / 2f - 60f);
        UiKit.Button(card, "ChallengeBtn", "CHALLENGE", UiKit.Top, at, new Vector2(width, 120f), Palette.Purple, skins.DelayCheckUnlockBall,
            fontSize: 40f);
        hub.BallsPanel = page;
        return page;
    }

    // The left edge of a column's cell, from the card's middle.
    private static float Left(int column) => (column - (Columns - 1) / 2f) * StepX - CellSize.X / 2f;

    private static GameObject Cell(GameObject card, BallUnlockManager skins, int index)
    {
        var entry = skins.ChallengeBallsList[index];
        var position = new Vector2(Left(index % Columns) + CellSize.X / 2f, FirstRow + index / Columns * StepY);
        // Made before the button so that it lies beneath it, showing only as a yellow rim 6 units
        // wide on each side.
        var mark = UiKit.Box(card, "Equipped" + index, UiKit.Top, position - new Vector2(0f, 6f), CellSize + new Vector2(12f, 12f), Palette.Yellow, 30f,
            blocksTaps: false).GameObject;
        // The lambda captures this call's own index. Written inside Build's for loop, it would
        // share the loop variable, and each button would pass the list's length.
        var button = UiKit.Button(card, "BallBtn" + index, "", UiKit.Top, position, CellSize, Palette.Slot, () => skins.BallBtn(index));
        ChallengeBuilder.Model(button.GameObject, "Ball", UiKit.Center, Vector2.Zero, new Vector2(116f, 116f)).Show(entry.BallModel);

        var cover = UiKit.Place(button.GameObject, "ImageCover", UiKit.Center, Vector2.Zero, CellSize);
        UiKit.Paint(cover, Palette.Backdrop, 30f);
        // A padlock: a ring for the shackle, a body over its lower half.
        UiKit.Box(cover, "Shackle", UiKit.Center, new Vector2(0f, -26f), new Vector2(40f, 44f), Palette.Muted, 20f, blocksTaps: false);
        // Painted in the slot's colour over the shackle, leaving sides 9 units thick.
        UiKit.Box(cover, "ShackleHole", UiKit.Center, new Vector2(0f, -22f), new Vector2(22f, 30f), Palette.Slot, 11f, blocksTaps: false);
        UiKit.Box(cover, "Lock", UiKit.Center, new Vector2(0f, 6f), new Vector2(58f, 42f), Palette.Muted, 10f, blocksTaps: false);
        var level = UiKit.Label(cover, "UnlockLevel", "LV " + entry.Level.ToString(CultureInfo.InvariantCulture), 30f, Palette.Ink, UiKit.Bottom,
            new Vector2(0f, -6f), new Vector2(120f, 40f));
        button.GameObject.AddComponent(new UiBallBtnManager { Lock = cover, UnlockLevelText = level, UnlockLevel = entry.Level });
        // The same object as the button manager's Lock, so both refer to one cover.
        entry.ImageCover = cover;
        return mark;
    }
}
