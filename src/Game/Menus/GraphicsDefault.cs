using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// For a player who never chose a graphics level: watches the frame times of the first seconds of the run and
/// sets the level the machine keeps up with. The first frames carry the start-up's loading, so they are left out.
/// </summary>
public sealed class GraphicsDefault : Component
{
    public const float SettleSeconds = 0.5f;
    public const float MeasureSeconds = 2f;

    // A frame of up to 1/50 s keeps a 60 Hz display near its rate; past 1/33 s the game no longer feels smooth.
    private const float HighFrame = 1f / 50f;
    private const float MediumFrame = 1f / 33f;

    private readonly List<float> _frames = [];
    private float _elapsed;

    /// <summary>The level picked once measuring is over; null until then.</summary>
    public int? Picked { get; private set; }

    public static int LevelFor(float medianFrameSeconds) =>
        medianFrameSeconds <= HighFrame ? GraphicsLevel.High
        : medianFrameSeconds <= MediumFrame ? GraphicsLevel.Medium
        : GraphicsLevel.Low;

    protected override void Update()
    {
        if (Picked is not null) return;
        var frame = Time.UnscaledDeltaTime;
        _elapsed += frame;
        if (_elapsed <= SettleSeconds) return;
        _frames.Add(frame);
        if (_elapsed < SettleSeconds + MeasureSeconds) return;

        // The player may have chosen a level on the settings page meanwhile: that choice stands.
        if (Host.Preferences.Get(Keys.Graphic) != 0)
        {
            Enabled = false;
            return;
        }
        _frames.Sort();
        var median = _frames[_frames.Count / 2];
        Picked = LevelFor(median);
        Host.Graphics.QualityLevel = Picked.Value;
        Host.Log.Info($"Graphics level {GraphicsChoices.LabelOf(Picked.Value)} picked from a median frame of {median * 1000f:F1} ms.");
        Enabled = false;
    }
}
