using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// What a miss looks and sounds like: the screen's edges flush red for a moment, "MISSED" shows over the play screen
/// and the crowd groans. It keeps to real time and draws nothing at random, so play goes on exactly as without it.
/// </summary>
public sealed class MissPresenter : Component
{
    public const float BannerSeconds = 1.1f;
    private const float FlashSeconds = 0.45f;
    private const float FlashAlpha = 0.35f;

    // Settings.
    public GameObject? Banner;
    /// <summary>The strips along the screen's edges that flush red, all of one colour.</summary>
    public Image[] Flash = [];
    public Template? Sound;

    private float _age = BannerSeconds;
    private Color _flashColour;

    public bool Showing => _age < BannerSeconds;

    // The session lives and dies with this scene, as the presenter does.
    protected override void Start()
    {
        if (Flash.Length > 0) _flashColour = Flash[0].Color;
        if (LevelSession.Of(Host) is not { } session) return;
        session.Missed += OnMissed;
        session.Kicked += _ => Hide();
    }

    private void OnMissed()
    {
        _age = 0f;
        Banner?.SetActive(true);
        foreach (var strip in Flash) strip.GameObject.SetActive(true);
        if (Sound is not null) Host.Instantiate(Sound);
        Paint();
    }

    private void Hide()
    {
        _age = BannerSeconds;
        Banner?.SetActive(false);
        foreach (var strip in Flash) strip.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!Showing) return;
        _age += Time.UnscaledDeltaTime;
        if (!Showing) Hide();
        else Paint();
    }

    private void Paint()
    {
        var left = MathF.Max(0f, 1f - _age / FlashSeconds);
        foreach (var strip in Flash)
        {
            strip.Color = _flashColour.WithAlpha(FlashAlpha * left * left);
            if (left <= 0f) strip.GameObject.SetActive(false);
        }
    }
}
