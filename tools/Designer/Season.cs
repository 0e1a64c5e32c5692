/*
 * Holds the season designs as fixed data that the rest of the designer turns into levels and
 * colours. `Number` feeds `Curve.Progress`, which sets target rates, path widths, leg counts and
 * hazard speeds, while `Time` picks the sky and light in `Palette` and `Rhythm` the leg pattern in
 * `PathDesigner`. `LevelDesigner.Active` reads `Hazards` by position, and `Design` then walks the
 * result in that order, so the order of the list decides both when a hazard appears and which leg
 * it is offered. Editing a season therefore shifts its measured difficulty, which the matching row
 * of `LevelDesigner.Trim` was fitted to.
 */
namespace ZigzagKick.Designer;

/// <summary>
/// One season's design: what it teaches (written at the top of its file), its light, the rhythm of its legs and the
/// hazards it uses. The first hazard is the season's new one and is on from its first level; the others join as
/// the season goes on.
/// </summary>
public sealed record Season(int Number, string Teaches, TimeOfDay Time, Rhythm Rhythm, params Hazard[] Hazards);

/// <summary>The thirty seasons, in play order; each brings something the ones before did not have.</summary>
public static class Seasons
{
    /// <summary>
    /// Numbers must run from 1 to `Curve.SeasonCount`, as progress is 0 at season 1 and 1 at season
    /// 30. A hazard at index j that is not graded joins at level 2j - 1, counting levels from 0: in
    /// season 29 `Grow` (index 4) joins at level 7 and `Keeper` (index 5) only at level 9, so a
    /// sixth index would never join. Blink, slide and defender ignore their index for joining.
    /// Listing one twice, as season 18 does with `Blink`, splits the difficulty over two of them on
    /// separate leg slots. When a level has too little room, later costly hazards are dropped
    /// first, never the one at index 0.
    /// </summary>
    public static IReadOnlyList<Season> All { get; } =
    [
        new(1, "the rhythm of the kicks on wide, even paths; then a goalkeeper, who comes off his line at the end", TimeOfDay.Day, Rhythm.Even, Hazard.Stars, Hazard.Keeper, Hazard.RunningKeeper),
        new(2, "walls that blink across the path: kick through while they are gone", TimeOfDay.Day, Rhythm.Even, Hazard.Blink, Hazard.Stars, Hazard.Keeper),
        new(3, "gates that a button on the path lifts, and blocks that slide across the path", TimeOfDay.Dusk, Rhythm.Even, Hazard.Gate, Hazard.Slide, Hazard.Keeper, Hazard.Stars),
        new(4, "a first night match: short and long legs in pairs", TimeOfDay.Night, Rhythm.ShortLong, Hazard.Blink, Hazard.Stars, Hazard.Keeper),
        new(5, "walls on the outer tip of the turns and brick walls to smash", TimeOfDay.Day, Rhythm.Even, Hazard.GuardedTurns, Hazard.Bricks, Hazard.Slide, Hazard.Keeper),
        new(6, "defenders who chase the ball along the edge of the path", TimeOfDay.Day, Rhythm.Stairs, Hazard.Defender, Hazard.Blink, Hazard.Keeper),
        new(7, "blinking walls and sliding blocks on one path", TimeOfDay.Dusk, Rhythm.Even, Hazard.Blink, Hazard.Slide, Hazard.Stars, Hazard.Keeper),
        new(8, "blocks that grow out of the edge of the path, under floodlights", TimeOfDay.Night, Rhythm.ShortLong, Hazard.Grow, Hazard.Blink, Hazard.Keeper),
        new(9, "stairs of legs growing and shrinking, past sliding blocks and brick walls", TimeOfDay.Day, Rhythm.Stairs, Hazard.Slide, Hazard.Bricks, Hazard.Stars, Hazard.Keeper),
        new(10, "bars that swing over the path, and a defender in front of the goal", TimeOfDay.Day, Rhythm.Even, Hazard.Swing, Hazard.ShotBlocker, Hazard.Blink, Hazard.Keeper),
        new(11, "uneven legs with no pattern to lean on, with sliding blocks", TimeOfDay.Dusk, Rhythm.Uneven, Hazard.Slide, Hazard.Blink, Hazard.Keeper),
        new(12, "the running goalkeeper again, behind blinking walls, at night", TimeOfDay.Night, Rhythm.Even, Hazard.RunningKeeper, Hazard.Blink, Hazard.Stars),
        new(13, "narrower paths with guarded turns and sliding blocks", TimeOfDay.Day, Rhythm.ShortLong, Hazard.GuardedTurns, Hazard.Slide, Hazard.Blink, Hazard.Keeper),
        new(14, "defenders and growing blocks together", TimeOfDay.Day, Rhythm.Stairs, Hazard.Defender, Hazard.Grow, Hazard.Blink, Hazard.Keeper),
        new(15, "long zigzags of many short legs", TimeOfDay.Dusk, Rhythm.Even, Hazard.Slide, Hazard.Stars, Hazard.Blink, Hazard.Keeper),
        new(16, "swinging bars under floodlights, with stairs of legs", TimeOfDay.Night, Rhythm.Stairs, Hazard.Swing, Hazard.Blink, Hazard.Keeper),
        new(17, "gates on uneven legs, with growing blocks", TimeOfDay.Day, Rhythm.Uneven, Hazard.Gate, Hazard.Grow, Hazard.Slide, Hazard.Keeper),
        new(18, "two blinking walls on one path", TimeOfDay.Day, Rhythm.ShortLong, Hazard.Blink, Hazard.Blink, Hazard.Keeper),
        new(19, "sliding blocks and a defender before the shot", TimeOfDay.Dusk, Rhythm.Uneven, Hazard.ShotBlocker, Hazard.Slide, Hazard.Defender, Hazard.Keeper),
        new(20, "a night of two sliding blocks and brick walls", TimeOfDay.Night, Rhythm.Even, Hazard.Bricks, Hazard.Slide, Hazard.Slide, Hazard.Keeper),
        new(21, "the running goalkeeper behind sliding blocks", TimeOfDay.Day, Rhythm.Stairs, Hazard.RunningKeeper, Hazard.Slide, Hazard.Stars),
        new(22, "growing blocks and swinging bars on short and long legs", TimeOfDay.Day, Rhythm.ShortLong, Hazard.Grow, Hazard.Swing, Hazard.Blink, Hazard.Keeper),
        new(23, "tight turns: short legs on narrow paths, every turn guarded", TimeOfDay.Dusk, Rhythm.Even, Hazard.GuardedTurns, Hazard.Blink, Hazard.Slide, Hazard.Keeper),
        new(24, "two defenders at night, with brick walls", TimeOfDay.Night, Rhythm.Uneven, Hazard.Defender, Hazard.Defender, Hazard.Bricks, Hazard.Blink, Hazard.Keeper),
        new(25, "everything moves: blinking, sliding and swinging on one path", TimeOfDay.Day, Rhythm.Stairs, Hazard.Swing, Hazard.Blink, Hazard.Slide, Hazard.Keeper),
        new(26, "long, narrow paths of even legs with swinging bars", TimeOfDay.Day, Rhythm.Even, Hazard.Swing, Hazard.Slide, Hazard.Blink, Hazard.Keeper),
        new(27, "gates, growing blocks and uneven legs", TimeOfDay.Dusk, Rhythm.Uneven, Hazard.Gate, Hazard.Grow, Hazard.Blink, Hazard.Slide, Hazard.Keeper),
        new(28, "the running goalkeeper behind two moving hazards, at night", TimeOfDay.Night, Rhythm.ShortLong, Hazard.RunningKeeper, Hazard.Blink, Hazard.Slide, Hazard.Swing),
        new(29, "a gauntlet: a defender before the shot, guarded turns and three moving hazards", TimeOfDay.Day, Rhythm.Stairs, Hazard.ShotBlocker, Hazard.GuardedTurns, Hazard.Blink, Hazard.Slide, Hazard.Grow, Hazard.Keeper),
        new(30, "the final: all of it, at night, for the trophy", TimeOfDay.Night, Rhythm.Uneven, Hazard.Swing, Hazard.Blink, Hazard.Slide, Hazard.Defender, Hazard.RunningKeeper),
    ];
}
