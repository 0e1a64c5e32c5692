/*
 * Tests text entry: gaining and losing focus, typing and deleting at the caret, the character
 * limit, and the placeholder. RenameDialog builds a scene with one field and one confirm button
 * and writes the events of both into a shared Journal, so a test can check their order as well as
 * their content. Typing goes to the field only while it has focus, so the editing tests tap it
 * first.
 */
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Tests.Engine.UI;

public class InputFieldTests
{
    // The name field lies at (100, 100) sized 400 x 80; the confirm button at (100, 300).
    private sealed class RenameDialog : IDisposable
    {
        public RenameDialog(int characterLimit = 0)
        {
            // The confirm listener captures this variable and reads it at click time, so it may
            // still be null while the listener is being added. The Field property is set once
            // Build has returned.
            InputField? field = null;
            Ui = UiStage.Build(s =>
            {
                var canvas = s.AddCanvas();
                var box = s.AddPanel(canvas, "insert_name", 100, 100, 400, 80).GameObject;
                var label = s.AddBox(box, "Text", 0, 0, 400, 80).AddComponent<Text>();
                var hint = s.AddBox(box, "Placeholder", 0, 0, 400, 80).AddComponent<Text>();
                hint.Value = "Your name";
                field = box.AddComponent(new InputField { CharacterLimit = characterLimit, TextComponent = label, Placeholder = hint });
                var confirm = s.AddButton(canvas, "chane_name", 100, 300, 200, 80);
                confirm.OnClick.AddListener(() => Journal.Add($"confirm with '{field.Text}'"));
            });
            Field = field!;
            Field.OnValueChanged.AddListener(text => Journal.Add($"changed '{text}'"));
            Field.OnEndEdit.AddListener(text => Journal.Add($"end '{text}'"));
        }

        public UiStage Ui { get; }

        public InputField Field { get; }

        public List<string> Journal { get; } = [];

        /// <summary>
        /// (300, 140) is the centre of the field: 100 + 400 / 2 and 100 + 80 / 2.
        /// </summary>
        public void TapField() => Ui.TapAt(300, 140);

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void TapFocusesTheField_AndATapElsewhereEndsTheEditBeforeAnythingElseReacts()
    {
        using var dialog = new RenameDialog();
        var ui = dialog.Ui.Host.Ui;

        dialog.TapField();
        Assert.Same(dialog.Field, ui.FocusedInput);
        ui.FocusedInput!.Type("Sam");
        // A second tap on the focused field must keep the edit going; had it ended here, the
        // journal would hold an extra "end" entry.
        dialog.TapField();
        Assert.True(dialog.Field.IsFocused);
        dialog.Ui.TapAt(200, 340);
        Assert.Null(ui.FocusedInput);
        // This tap hits neither control and no field has focus, so it must add nothing to the
        // journal.
        dialog.Ui.TapAt(600, 1000);

        Assert.Equal(["changed 'Sam'", "end 'Sam'", "confirm with 'Sam'"], dialog.Journal);
    }

    /// <summary>
    /// A limit of 0 means no limit. With "abc" and a limit of 5, only "de" of "defg" fits, and the
    /// caret ends at 5. Line breaks, tabs and control characters are dropped. The emoji takes two
    /// UTF-16 units but only one is left under the limit of 3, so it is left out whole instead of
    /// being split.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, "abc", "abc", 3)]
    [InlineData("ac", 1, 0, "b", "abc", 2)]
    [InlineData("abc", 3, 5, "defg", "abcde", 5)]
    [InlineData("abcde", 2, 5, "x", "abcde", 2)]
    [InlineData("", 0, 0, "a\nb\tc\u0007", "abc", 3)]
    [InlineData("", 0, 3, "ab\U0001F600", "ab", 2)]
    public void Typing_InsertsAtTheCaret_WithinTheCharacterLimit(string text, int caret, int limit, string typed, string expected, int expectedCaret)
    {
        using var dialog = new RenameDialog(limit);
        dialog.Field.Text = text;
        dialog.TapField();
        // Set after the tap, so that typing starts from the index of the case whatever focusing
        // does to the caret.
        dialog.Field.CaretIndex = caret;

        dialog.Field.Type(typed);

        Assert.Equal(expected, dialog.Field.Text);
        Assert.Equal(expectedCaret, dialog.Field.CaretIndex);
        Assert.Equal(expected, dialog.Field.TextComponent!.Value);
    }

    /// <summary>
    /// With the caret at 0 nothing is deleted. The emoji occupies two UTF-16 units, and both go in
    /// one step: the caret moves from 3 to 1, leaving no half character behind.
    /// </summary>
    [Theory]
    [InlineData("abc", 3, "ab", 2)]
    [InlineData("abc", 1, "bc", 0)]
    [InlineData("abc", 0, "abc", 0)]
    [InlineData("a\U0001F600", 3, "a", 1)]
    public void Backspace_DeletesTheCharacterBeforeTheCaret(string text, int caret, string expected, int expectedCaret)
    {
        using var dialog = new RenameDialog();
        dialog.Field.Text = text;
        dialog.TapField();
        dialog.Field.CaretIndex = caret;

        dialog.Field.Backspace();

        Assert.Equal(expected, dialog.Field.Text);
        Assert.Equal(expectedCaret, dialog.Field.CaretIndex);
    }

    [Fact]
    public void Submit_EndsTheEdit_AndAnUnfocusedFieldTakesNoTyping()
    {
        using var dialog = new RenameDialog();
        dialog.TapField();
        dialog.Field.Type("Al");

        dialog.Field.Submit();
        // Submit has taken the focus away, so these three calls must change nothing, and the
        // second Submit must not report another "end".
        dialog.Field.Type("x");
        dialog.Field.Backspace();
        dialog.Field.Submit();

        Assert.Equal("Al", dialog.Field.Text);
        Assert.Equal(["changed 'Al'", "end 'Al'"], dialog.Journal);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    public void FieldThatStopsBeingUsable_LosesFocus(string how)
    {
        using var dialog = new RenameDialog();
        dialog.TapField();
        dialog.Field.Type("Jo");

        // No step runs between this change and the assertions, so the loss of focus must not wait
        // for the next frame. The edit still ends properly, with its "end" event.
        if (how == "hidden") dialog.Field.GameObject.SetActive(false);
        else dialog.Field.Interactable = false;

        Assert.Null(dialog.Ui.Host.Ui.FocusedInput);
        Assert.Equal(["changed 'Jo'", "end 'Jo'"], dialog.Journal);
    }

    [Fact]
    public void TextSetByCode_IsCutToTheLimit_AndThePlaceholderShowsOnlyWhileEmpty()
    {
        using var dialog = new RenameDialog(characterLimit: 4);
        var hint = dialog.Field.Placeholder!;
        Assert.True(hint.Enabled);

        dialog.Field.Text = "Alexander";
        Assert.False(hint.Enabled);
        // Lowering the limit also cuts the text already present, from "Alex" to "Al", and reports
        // that as a change. Text set from code needs no focus.
        dialog.Field.CharacterLimit = 2;
        dialog.Field.Text = "";

        Assert.True(hint.Enabled);
        Assert.Equal(["changed 'Alex'", "changed 'Al'", "changed ''"], dialog.Journal);
    }
}
