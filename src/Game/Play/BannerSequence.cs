using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>One banner's turn on the play banners' spot: how long it stays up, or, without a while, until taken down.</summary>
public readonly record struct BannerTurn(GameObject Banner, float? Seconds = null);

/// <summary>
/// The play banners take turns on their one spot, so a goal is celebrated in sequence, not in a pile: each banner is
/// up for its while once the ones before it have had theirs. Banners that come within <see cref="Gather"/> of each
/// other go up in the order of <see cref="Turns"/>; a banner without a while (a prompt) gives way to the next one.
/// </summary>
public sealed class BannerSequence : Component
{
    /// <summary>How long a free spot waits for the banners of one moment to come in before it shows the first.</summary>
    public const float Gather = 0.15f;

    // Settings, fixed by the canvas builder: the banners in the order they go up.
    public BannerTurn[] Turns = [];

    private readonly List<GameObject> _waiting = [];
    private GameObject? _shown;
    private float? _left;
    private float _gathering;

    /// <summary>The sequence on the scene's canvas, or null where the scene has no play banners.</summary>
    public static BannerSequence? Of(GameHost host) => host.Find("UICanvas")?.GetComponent<BannerSequence>();

    /// <summary>Puts <paramref name="banner"/> in line; one already up starts its while again.</summary>
    public void Show(GameObject banner)
    {
        if (_shown == banner)
        {
            _left = Turn(banner).Seconds;
            return;
        }
        if (_waiting.Contains(banner)) return;
        _waiting.Add(banner);
        if ((_shown is null || _left is null) && _gathering <= 0f) _gathering = Gather;
    }

    /// <summary>Takes <paramref name="banner"/> down now, or out of the line.</summary>
    public void Hide(GameObject banner)
    {
        _waiting.Remove(banner);
        banner.SetActive(false);
        if (_shown == banner) _shown = null;
    }

    protected override void Update()
    {
        var elapsed = Time.DeltaTime;
        if (_shown is not null && _left is { } left)
        {
            _left = left - elapsed;
            if (_left > 0f) return;
            _shown.SetActive(false);
            _shown = null;
        }
        if (_waiting.Count == 0) return;
        if (_gathering > 0f)
        {
            _gathering -= elapsed;
            if (_gathering > 0f) return;
        }
        // A prompt still up gives way.
        _shown?.SetActive(false);
        var next = _waiting.MinBy(Rank)!;
        _waiting.Remove(next);
        _shown = next;
        _left = Turn(next).Seconds;
        next.SetActive(true);
    }

    private int Rank(GameObject banner)
    {
        var index = Array.FindIndex(Turns, t => t.Banner == banner);
        return index < 0 ? Turns.Length : index;
    }

    private BannerTurn Turn(GameObject banner) => Array.Find(Turns, t => t.Banner == banner) is { Banner: not null } turn ? turn : new BannerTurn(banner);
}
