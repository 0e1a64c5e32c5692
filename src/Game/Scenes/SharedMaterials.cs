using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// One material per colour for a scene's static dressing: the many stripes, boards and stand parts of one colour
/// share it, so the renderer can draw them together.
/// </summary>
internal sealed class SharedMaterials
{
    private readonly List<(Color Colour, bool Unlit, Material Material)> _made = [];

    public Material Of(Color colour, bool unlit = false)
    {
        foreach (var (c, u, m) in _made)
            if (c == colour && u == unlit) return m;
        var material = new Material(colour) { Unlit = unlit };
        _made.Add((colour, unlit, material));
        return material;
    }
}
