using System.Numerics;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> along a horizontal bar, minimum at
/// the left. A tap sets the value from where it lands; the fill and handle, when given,
/// are re-anchored to show the value.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fill;
    private RectTransform? _handle;

    /// <summary>Called with the new value whenever it changes, whether by a tap or by code.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Min
    {
        get => _min;
        set { _min = value; Set(_value, notify: true); }
    }

    public float Max
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    /// <summary>Rounds the value to whole numbers (halves to even).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, notify: true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, 0..1.</summary>
    public float NormalizedValue => _max == _min ? 0f : (_value - _min) / (_max - _min);

    /// <summary>The bar's filled part: its anchors are set to run from the left edge to the value; its offsets stay as padding.</summary>
    public RectTransform? Fill
    {
        get => _fill;
        set { _fill = value; ShowValue(); }
    }

    /// <summary>The knob: its anchors are set to the value, across the bar's height.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; ShowValue(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    internal override void Tap(Vector2 canvasPosition)
    {
        var rect = RectTransform.RectOf(Transform);
        var along = rect.Width > 0f ? Math.Clamp((canvasPosition.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        ShowPressed();
        Value = _min + along * (_max - _min);
    }

    private void Set(float value, bool notify)
    {
        var low = Math.Min(_min, _max);
        var high = Math.Max(_min, _max);
        var next = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (_wholeNumbers) next = MathF.Round(next);
        if (next == _value) return;
        _value = next;
        ShowValue();
        if (notify && GameObject is not null) OnValueChanged.Invoke(this, nameof(OnValueChanged), next);
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (_fill is not null)
        {
            _fill.AnchorMin = Vector2.Zero;
            _fill.AnchorMax = new Vector2(t, 1f);
        }
        if (_handle is not null)
        {
            _handle.AnchorMin = new Vector2(t, 0f);
            _handle.AnchorMax = new Vector2(t, 1f);
        }
    }
}
