namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// The platform's graphics quality level for this host: the scene builders read it, and setting it sets the
/// window's <see cref="RenderQuality"/> to the level's shadows, multisampling and post effects. It starts at
/// <see cref="GraphicsLevel.High"/> until the game sets it (the player's stored choice, or one picked from frame times).
/// </summary>
public sealed class GraphicsSettings
{
    private readonly Func<RenderQuality> _quality;
    private GraphicsLevel _current = GraphicsLevel.At(GraphicsLevel.High);

    public GraphicsSettings(Func<RenderQuality> quality)
    {
        _quality = quality;
        _current.ApplyTo(_quality());
    }

    public int QualityLevel
    {
        get => _current.Index;
        set
        {
            _current = GraphicsLevel.At(value);
            _current.ApplyTo(_quality());
        }
    }

    public GraphicsLevel Current => _current;
}
