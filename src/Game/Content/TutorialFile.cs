using System.Text.Json;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Content;

/// <summary>
/// Reads the tutorial's level file, content/tutorial.json: the colours and five levels in the seasons' format,
/// played in order. A file that cannot be played is rejected whole, with the file, the level and the reason.
/// </summary>
public static class TutorialFile
{
    public const int LevelCount = 5;
    public const string FileName = "tutorial.json";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static SeasonData Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    /// <summary>The tutorial as a season numbered 0.</summary>
    public static SeasonData Parse(string text, string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new ContentException($"{path}: not valid JSON (line {e.LineNumber + 1}: {e.Message})");
        }
        using (document)
        {
            var root = new ContentNode(document.RootElement, path);
            var colours = SeasonFile.ReadColours(root.Child("colors") ?? throw root.Fail("\"colors\" is missing"));
            var levelNodes = root.Items("levels", required: true);
            if (levelNodes.Count != LevelCount)
                throw root.Fail($"the tutorial has {LevelCount} levels, this one has {levelNodes.Count}");
            var levels = levelNodes.Select((e, i) => SeasonFile.ReadLevel(new ContentNode(e, $"{path}, level {i + 1}"))).ToList();
            root.RejectUnknown();
            return new SeasonData(0, colours, levels);
        }
    }
}
