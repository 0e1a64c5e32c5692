using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The countdown on the start-again panel: the cover stays over the free start until the timer runs out,
/// and every showing of the panel counts down from the full time again.
/// </summary>
public sealed class StartAgainCountdown : Component
{
    /// <summary>Seconds of the countdown; a setting of the scene.</summary>
    public float Timer;
    public GameObject? ImageCover;
    /// <summary>The ring that empties as the countdown runs.</summary>
    public Image? ImageTimer;
    public Text? TextTimer;

    private float _startTimer;

    // Taken before the first frame of countdown, so a showing that ends early still resets to the full time.
    protected override void Awake() => _startTimer = Timer;

    protected override void OnEnable() => ImageCover?.SetActive(true);

    protected override void Update()
    {
        if (Timer > 0f)
        {
            Timer -= Time.DeltaTime;
            if (TextTimer is not null)
                TextTimer.Value = ((int)Math.Round(Timer, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
            if (ImageTimer is not null) ImageTimer.FillAmount = _startTimer > 0f ? Timer / _startTimer : 0f;
        }
        if (Timer <= 0f) ImageCover?.SetActive(false);
    }

    protected override void OnDisable() => Timer = _startTimer;
}
