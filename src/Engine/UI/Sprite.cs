namespace ZigzagKick.Engine.UI;

/// <summary>
/// A picture an image shows: a named picture of the game's content, or one that arrived at run
/// time as encoded image bytes (PNG or JPEG), such as a downloaded profile picture.
/// </summary>
public sealed record Sprite(string Name, byte[]? EncodedImage = null);
