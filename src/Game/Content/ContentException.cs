namespace ZigzagKick.Game.Content;

/// <summary>A level file that cannot be played, with where and why.</summary>
public sealed class ContentException(string message) : Exception(message);
