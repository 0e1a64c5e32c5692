using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Content;

/// <summary>
/// The level files a host plays: one content folder, how many seasons it holds and each season read from its
/// file, both read on first use and kept. Seasons are immutable, so hosts that share one content share its seasons.
/// </summary>
public sealed class GameContent(string folder)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<int, SeasonData> _seasons = [];
    private int? _seasonCount;
    private SeasonData? _tutorial;

    public string Folder { get; } = folder;

    /// <summary>The content shipped next to the game.</summary>
    public static GameContent Shipped() => new(ContentFolder.Default);

    /// <summary>Seasons numbered from 1 without a gap.</summary>
    public int SeasonCount
    {
        get
        {
            lock (_lock) return _seasonCount ??= ContentFolder.CountSeasons(Folder);
        }
    }

    /// <summary>The season read from its file; a file that cannot be played throws <see cref="ContentException"/>, every time it is asked for.</summary>
    public SeasonData Season(int number)
    {
        lock (_lock)
        {
            if (_seasons.TryGetValue(number, out var season)) return season;
            season = SeasonFile.Load(ContentFolder.SeasonPath(Folder, number), number);
            _seasons.Add(number, season);
            return season;
        }
    }

    /// <summary>The tutorial's five levels; a file that cannot be played throws <see cref="ContentException"/>.</summary>
    public SeasonData Tutorial()
    {
        lock (_lock) return _tutorial ??= TutorialFile.Load(Folder);
    }
}
