using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Dresses the stadium for its season: pitch and wall colours and the season's level boards. Season scenes sit in
/// the build list at the index of their number, so the scene's index is the season being played.
/// </summary>
public sealed class StadiumVisualHandler : Component
{
    public const string FinalBoard = "FINAL";

    public Color GroundColor;
    public Color WallColor;
    public MeshRenderer? Ground;
    public WorldText[] MapNumber = [];
    /// <summary>The tutorial's stadium, and the one the wheel borrows, are no season's: boards count from 1 and no season is stored.</summary>
    public bool NotASeason;

    protected override void Awake()
    {
        if (NotASeason)
        {
            Dress();
            for (var k = 0; k < MapNumber.Length; k++) MapNumber[k].Text = (k + 1).ToString(CultureInfo.InvariantCulture);
            return;
        }
        var season = Host.Scenes.ActiveSceneIndex;
        Host.Preferences.Set(Keys.Season, season);
        Dress();

        var boards = Math.Min(MapNumber.Length, LevelNumbering.LevelsPerSeason);
        for (var k = 0; k < boards; k++)
            MapNumber[k].Text = (LevelNumbering.Global(season, k) + 1).ToString(CultureInfo.InvariantCulture);
        var last = LevelNumbering.LevelsPerSeason - 1;
        if (season == Host.Preferences.Get(Keys.MaxSeason) && MapNumber.Length > last) MapNumber[last].Text = FinalBoard;
    }

    private void Dress()
    {
        if (Ground is not null) Ground.Material.Color = GroundColor;
        foreach (var wall in Host.FindGameObjectsWithTag(Tags.Wall))
        {
            if (wall.GetComponent<MeshRenderer>() is { } mesh) mesh.Material.Color = WallColor;
        }
    }
}
