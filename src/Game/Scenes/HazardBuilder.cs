/*
 * Walks one level's hazard lists and hands each entry to the builder for its kind, keeping no
 * state of its own; LevelBuilder calls it once per level, after the path, goal and walls are
 * placed.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>Everything of a level's <see cref="LevelHazards"/>, built under its map object so it shows and hides with the level.</summary>
internal static class HazardBuilder
{
    public static void Build(GameHost host, Transform map, LevelData level, SeasonColors colours, SoundTemplates sounds)
    {
        var hazards = level.Hazards;
        // A level has at most one keeper, and a null one builds nothing, just as an empty list
        // below does.
        if (hazards.Keeper is { } keeper) OpponentBuilder.Keeper(host, map, level, keeper, colours);
        for (var i = 0; i < hazards.Defenders.Count; i++) OpponentBuilder.Defender(host, map, hazards.Defenders[i], i, colours);
        for (var i = 0; i < hazards.Obstacles.Count; i++) ObstacleBuilder.Build(host, map, hazards.Obstacles[i], i, colours.Defence);
        for (var i = 0; i < hazards.Bricks.Count; i++) BrickWallBuilder.Build(host, map, hazards.Bricks[i], i);
        // The index only numbers names here: i = 0 gives "Gate 01" and "Gate Button 01". The click
        // template becomes the button's sound effect.
        for (var i = 0; i < hazards.Gates.Count; i++) GateBuilder.Build(host, map, hazards.Gates[i], i, sounds.Click);
        for (var i = 0; i < hazards.Teleporters.Count; i++) TeleporterBuilder.Build(host, map, hazards.Teleporters[i], i);
        for (var i = 0; i < hazards.Stars.Count; i++) StarRowBuilder.Build(host, map, hazards.Stars[i], i);
        for (var i = 0; i < hazards.Lights.Count; i++) LevelLightBuilder.Build(host, map, hazards.Lights[i], i);
    }
}
