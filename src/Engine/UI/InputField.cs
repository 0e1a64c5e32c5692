using System.Numerics;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// A one-line text the player types into. A tap focuses it (see <see cref="UiSystem.FocusedInput"/>);
/// the window then types into the focused field. Focus ends with <see cref="Submit"/>, a tap
/// elsewhere, the field being hidden or made non-interactable, and each end raises <see cref="OnEndEdit"/>.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = "";
    private int _characterLimit;
    private int _caretIndex;
    private Text? _textComponent;
    private Text? _placeholder;

    /// <summary>Called with the new text whenever it changes, whether typed or set by code.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when editing ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it cuts it to the character limit.</summary>
    public string Text
    {
        get => _text;
        set => Replace(Limit(value ?? ""));
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(value, 0);
            Replace(Limit(_text));
        }
    }

    /// <summary>Where typing inserts, as a character index into <see cref="Text"/>.</summary>
    public int CaretIndex
    {
        get => _caretIndex;
        set => _caretIndex = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => GameObject is not null && Host.Ui.FocusedInput == this;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; ShowText(); }
    }

    /// <summary>The label shown instead while the text is empty.</summary>
    public Text? Placeholder
    {
        get => _placeholder;
        set { _placeholder = value; ShowText(); }
    }

    /// <summary>Inserts typed characters at the caret, as far as the limit allows; control characters are dropped.</summary>
    public void Type(string characters)
    {
        if (!IsFocused || string.IsNullOrEmpty(characters)) return;
        var typed = new string(characters.Where(c => !char.IsControl(c)).ToArray());
        var room = _characterLimit == 0 ? typed.Length : Math.Max(_characterLimit - _text.Length, 0);
        typed = CutAt(typed, room);
        if (typed.Length == 0) return;
        var caret = _caretIndex + typed.Length;
        Replace(_text.Insert(_caretIndex, typed));
        CaretIndex = caret;
    }

    /// <summary>Deletes the character before the caret.</summary>
    public void Backspace()
    {
        if (!IsFocused || _caretIndex == 0) return;
        var count = _caretIndex >= 2 && char.IsSurrogatePair(_text[_caretIndex - 2], _text[_caretIndex - 1]) ? 2 : 1;
        var caret = _caretIndex - count;
        Replace(_text.Remove(caret, count));
        CaretIndex = caret;
    }

    /// <summary>Ends editing, as the Enter key does.</summary>
    public void Submit()
    {
        if (IsFocused) Host.Ui.ClearFocus();
    }

    internal override void Tap(Vector2 canvasPosition)
    {
        ShowPressed();
        Host.Ui.Focus(this);
        CaretIndex = _text.Length;
    }

    internal void EndEdit() => OnEndEdit.Invoke(this, nameof(OnEndEdit), _text);

    protected override void OnEnable() => ShowText();

    protected override void OnDisable() => Submit();

    protected override void OnBecameNonInteractable() => Submit();

    private string Limit(string text) => _characterLimit == 0 ? text : CutAt(text, _characterLimit);

    // Never splits a surrogate pair, so a cut text stays valid.
    private static string CutAt(string text, int length)
    {
        if (text.Length <= length) return text;
        if (length > 0 && char.IsHighSurrogate(text[length - 1])) length--;
        return text[..length];
    }

    private void Replace(string text)
    {
        if (text == _text) return;
        _text = text;
        CaretIndex = _caretIndex;
        ShowText();
        if (GameObject is not null) OnValueChanged.Invoke(this, nameof(OnValueChanged), _text);
    }

    private void ShowText()
    {
        if (_textComponent is not null) _textComponent.Value = _text;
        if (_placeholder is not null) _placeholder.Enabled = _text.Length == 0;
    }
}
