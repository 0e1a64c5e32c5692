/*
 * Keeps a running total of seconds that starts from the stored value, grows by each frame's delta
 * and is written back by a repeating call. Counting and saving go on even when the object has no
 * Text to show them.
 */
using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

/// <summary>A play-time clock for test builds: counts on from the stored "Timer", saves it every second, shows m:ss.</summary>
public sealed class TimerForTest : Component
{
    private const float SaveInterval = 1f;

    private float _timer;
    private Text? _label;

    protected override void Start()
    {
        _label = GetComponent<Text>();
        _timer = Host.Preferences.Get(Keys.Timer);
        InvokeRepeating(Save, SaveInterval, SaveInterval);
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_label is null) return;
        // 75 seconds gives 1 whole minute and a remainder of 15, shown as 1:15.
        var minutes = MathF.Floor(_timer / 60f);
        _label.Value = minutes.ToString(CultureInfo.InvariantCulture) + ":" + (_timer % 60f).ToString("F0", CultureInfo.InvariantCulture);
    }

    private void Save() => Host.Preferences.Set(Keys.Timer, _timer);
}
