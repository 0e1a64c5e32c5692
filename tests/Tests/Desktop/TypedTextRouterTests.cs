/*
 * Feeds characters and keys through a TextInputQueue and a TypedTextRouter into an input field,
 * and checks the field's text and what its listeners heard. The router delivers twice: first while
 * no field has focus, so the word is dropped, then after a tap on the field.
 */
using System.Text;
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Engine.UI;
using ZigzagKick.Tests.Engine.UI;

namespace ZigzagKick.Tests.Desktop;

public sealed class TypedTextRouterTests
{
    [Fact]
    public void Typing_GoesIntoTheFocusedField_AndIsDroppedWhileNoneHasFocus()
    {
        InputField? field = null;
        using var ui = UiStage.Build(s => field = s.AddPanel(s.AddCanvas(), "Name", 100, 100, 400, 80).GameObject.AddComponent<InputField>());
        var typed = new TextInputQueue();
        var router = new TypedTextRouter();
        var changes = new List<string>();
        var ended = new List<string>();
        field!.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);

        Type(typed, "lost");
        router.Deliver(typed, ui.Host.Ui);
        ui.TapAt(300, 140);
        Type(typed, "Sam😀x");
        typed.Add(new TextInput(TextInputKind.Backspace));
        typed.Add(new TextInput(TextInputKind.Backspace));
        typed.Add(new TextInput(TextInputKind.Enter));
        // The Enter before this ends the edit and clears the focus, so "late" is dropped within
        // the same delivery.
        Type(typed, "late");
        router.Deliver(typed, ui.Host.Ui);

        Assert.Equal("Sam", field.Text);
        Assert.Equal(["Sam😀x", "Sam😀", "Sam"], changes);
        Assert.Equal(["Sam"], ended);
        Assert.Null(ui.Host.Ui.FocusedInput);
        Assert.Equal(0, typed.Count);
    }

    private static void Type(TextInputQueue typed, string text)
    {
        // Goes by runes, not chars: the emoji is two UTF-16 units but one entry, so one Backspace
        // takes it away whole.
        foreach (var rune in text.EnumerateRunes()) typed.Add(new TextInput(TextInputKind.Character, rune));
    }
}
