namespace ZigzagKick.Tests.Desktop;

/// <summary>
/// Tests that open the game's window run one at a time: real key presses go to the window under the pointer,
/// so windows of tests running side by side would take each other's input.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameWindows
{
    public const string Name = "Game windows";
}
