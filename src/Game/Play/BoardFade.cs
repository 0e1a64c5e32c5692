using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Fades a level's number board out as the main camera comes near it: the camera's glide to the next level passes
/// over the board, which would otherwise fill a corner of the view as a black block.
/// </summary>
public sealed class BoardFade : Component
{
    // Settings, fixed by the level builder.
    public MeshRenderer? Panel;
    public WorldText? Number;
    /// <summary>Nearer than this the board is not drawn at all.</summary>
    public float Gone = 12f;
    /// <summary>Further than this the board shows in full.</summary>
    public float Full = 18f;

    private Color _panel;
    private Color _number;
    private Camera? _camera;

    /// <summary>How much of the board shows, 0 to 1.</summary>
    public float Shown { get; private set; } = 1f;

    protected override void Awake()
    {
        if (Panel is not null) _panel = Panel.Material.Color;
        if (Number is not null) _number = Number.Color;
    }

    // Looked up once: finding it by name every frame, for every board, costs more than the fade itself.
    protected override void Start() => _camera = Camera.Main(Host);

    protected override void LateUpdate()
    {
        if (_camera is not { } camera) return;
        var distance = (camera.Transform.Position - Transform.Position).Length();
        Shown = Math.Clamp((distance - Gone) / (Full - Gone), 0f, 1f);
        if (Panel is not null)
        {
            Panel.Enabled = Shown > 0f;
            Panel.Material.Color = _panel.WithAlpha(_panel.A * Shown);
        }
        if (Number is not null)
        {
            Number.Enabled = Shown > 0f;
            Number.Color = _number.WithAlpha(_number.A * Shown);
        }
    }
}
