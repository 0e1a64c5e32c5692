namespace ZigzagKick.Game.Level;

/// <summary>Names of the scenes other than the seasons, which are named by their number ("1", "2", ...).</summary>
public static class SceneNames
{
    public const string Loader = "Loader";
    public const string Tutorial = "tutorial";
    public const string Bonus = "Bonus";
    public const string SuperBonus = "SuperBonus";
    public const string RecordRun = "RecordMap01";
    public const string DataFolderError = "DataFolderError";
}
