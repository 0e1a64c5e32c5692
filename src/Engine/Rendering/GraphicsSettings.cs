namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// The platform's graphics quality level for this host: the renderer and the scene builders read it. It starts at
/// <see cref="GraphicsLevel.High"/> until the game sets it (the player's stored choice, or one picked from frame times).
/// </summary>
public sealed class GraphicsSettings
{
    private GraphicsLevel _current = GraphicsLevel.At(GraphicsLevel.High);

    public int QualityLevel
    {
        get => _current.Index;
        set => _current = GraphicsLevel.At(value);
    }

    public GraphicsLevel Current => _current;
}
