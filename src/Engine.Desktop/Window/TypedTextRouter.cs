using System.Text;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>
/// Hands what was typed into the window to the focused input field: characters are typed, Backspace deletes
/// and Enter submits. With no field focused the typing is dropped, so it cannot spill into a field focused later.
/// </summary>
internal sealed class TypedTextRouter
{
    private readonly StringBuilder _run = new();

    public void Deliver(TextInputQueue typed, UiSystem ui)
    {
        Span<char> units = stackalloc char[2];
        while (typed.TryTake(out var input))
        {
            var field = ui.FocusedInput;
            if (field is null)
            {
                typed.Clear();
                break;
            }
            if (input.Kind == TextInputKind.Character)
            {
                _run.Append(units[..input.Character.EncodeToUtf16(units)]);
                continue;
            }
            TypeRun(field);
            if (input.Kind == TextInputKind.Backspace) field.Backspace();
            else field.Submit();
        }
        if (ui.FocusedInput is { } last) TypeRun(last);
        _run.Clear();
    }

    // Characters in a row go in as one edit, so the field reports one change for them.
    private void TypeRun(InputField field)
    {
        if (_run.Length == 0) return;
        field.Type(_run.ToString());
        _run.Clear();
    }
}
