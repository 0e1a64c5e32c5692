using Raylib_cs;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The GPU copies of the textures materials were given in code: uploaded on first use and again after they change,
/// and let go once no frame has drawn them for a while (a scene change leaves its textures behind).
/// </summary>
internal sealed unsafe class MaterialTextures : IDisposable
{
    private const int KeepFrames = 300;

    private readonly Dictionary<TextureData, Entry> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextureData> _stale = [];
    private int _frame;

    /// <summary>Call once a frame, before drawing.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0) return;
        _stale.Clear();
        foreach (var (data, entry) in _uploaded)
            if (_frame - entry.LastUsed > KeepFrames) _stale.Add(data);
        foreach (var data in _stale)
        {
            Raylib.UnloadTexture(_uploaded[data].Texture);
            _uploaded.Remove(data);
        }
    }

    /// <summary>The GL texture for <paramref name="data"/>, up to date.</summary>
    public uint Get(TextureData data)
    {
        if (!_uploaded.TryGetValue(data, out var entry))
        {
            entry = new Entry { Texture = Upload(data), Version = data.Version };
            _uploaded[data] = entry;
        }
        else if (entry.Version != data.Version)
        {
            fixed (byte* pixels = data.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            if (data.Smooth) Raylib.GenTextureMipmaps(ref entry.Texture);
            entry.Version = data.Version;
        }
        entry.LastUsed = _frame;
        return entry.Texture.Id;
    }

    private static Texture2D Upload(TextureData data)
    {
        Texture2D texture;
        fixed (byte* pixels = data.Pixels)
        {
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, data.Width, data.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = data.Width,
                Height = data.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        if (data.Smooth)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values) Raylib.UnloadTexture(entry.Texture);
        _uploaded.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsed;
    }
}
