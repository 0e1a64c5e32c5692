using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The move to another level of the season, by a goal or a skip: a veil closes over the view with the new level's
/// caption while the camera travels, and opens once the ball is ready there. After a goal it closes just before the
/// reset, so the journey is never seen. Real time, no random draws: play goes on exactly as without it.
/// </summary>
public sealed class LevelTransition : Component
{
    public const float CloseSeconds = 0.25f;
    public const float OpenSeconds = 0.4f;

    // Settings.
    public Image? Veil;
    public Text? Caption;
    public bool TutorialLevels;

    private LevelSession? _session;
    private int _levelShown = -1;
    private float _shown;
    private float _target;
    private float _speed;
    private Color _veilColour;
    private Color _captionColour;

    /// <summary>How far the veil is closed, 0 (open) to 1.</summary>
    public float Closed => _shown;

    protected override void Start()
    {
        if (Veil is not null) _veilColour = Veil.Color;
        if (Caption is not null) _captionColour = Caption.Color;
        Apply();
        _session = LevelSession.Of(Host);
        if (_session is not { } session) return;
        session.GoalCelebrated += () =>
        {
            if (!session.SeasonEnd) Invoke(Close, MathF.Max(0f, session.ReposTimer - CloseSeconds));
        };
        session.Resetting += () =>
        {
            if (_levelShown < 0) _levelShown = session.MapNumber;
            else if (session.MapNumber != _levelShown && !session.SeasonEnd) Close();
        };
        session.Readied += () =>
        {
            _levelShown = session.MapNumber;
            if (_target > 0f) Move(0f, OpenSeconds);
        };
    }

    public void Close()
    {
        if (_session is not { } session || _target > 0f) return;
        if (Caption is not null) Caption.Value = CaptionFor(session.MapNumber);
        Move(1f, CloseSeconds);
    }

    private string CaptionFor(int level) => TutorialLevels
        ? string.Create(CultureInfo.InvariantCulture, $"TUTORIAL \u00B7 LEVEL {level + 1}")
        : LevelCaption.CaptionFor(GameManagerObject.Ensure(Host).Season, Math.Min(level, LevelNumbering.LevelsPerSeason - 1));

    private void Move(float target, float seconds)
    {
        _target = target;
        _speed = 1f / seconds;
    }

    protected override void Update()
    {
        if (_shown == _target) return;
        var step = _speed * Time.UnscaledDeltaTime;
        _shown = _shown < _target ? MathF.Min(_target, _shown + step) : MathF.Max(_target, _shown - step);
        Apply();
    }

    private void Apply()
    {
        if (Veil is not null)
        {
            Veil.Color = _veilColour.WithAlpha(_veilColour.A * _shown);
            Veil.GameObject.SetActive(_shown > 0f);
        }
        if (Caption is not null)
        {
            Caption.Color = _captionColour.WithAlpha(_shown);
            Caption.GameObject.SetActive(_shown > 0f);
        }
    }
}
