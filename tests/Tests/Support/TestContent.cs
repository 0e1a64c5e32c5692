using ZigzagKick.Game.Content;

namespace ZigzagKick.Tests.Support;

internal static class TestContent
{
    /// <summary>The shipped level files, read once for every test that plays them.</summary>
    public static GameContent Shipped { get; } = GameContent.Shipped();
}
