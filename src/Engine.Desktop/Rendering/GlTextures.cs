using System.Runtime.InteropServices;
using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The two texture set-ups raylib has no call for: a 16-bit depth texture (raylib lets the driver pick, and the
/// software renderer picks 32 bits) and a one-channel texture read as white with its channel as alpha. Both go
/// through the GL entry points raylib itself loaded for its context; where its library does not hand them out,
/// <see cref="Available"/> is false and callers keep raylib's own formats.
/// </summary>
internal static unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent16 = 0x81A5;
    private const int UnsignedShort = 0x1403;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Nearest = 0x2600;
    private const int ClampToEdge = 0x812F;
    private const int SwizzleRgba = 0x8E46;
    private const int Red = 0x1903;
    private const int One = 1;

    // raylib's loader keeps each GL function's address in a variable of its library, filled when the context is made.
    private static readonly nint RaylibLibrary = NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib) ? raylib : 0;
    private static readonly void** GenTexturesAt = Variable("glad_glGenTextures");
    private static readonly void** BindTextureAt = Variable("glad_glBindTexture");
    private static readonly void** TexImage2DAt = Variable("glad_glTexImage2D");
    private static readonly void** TexParameteriAt = Variable("glad_glTexParameteri");
    private static readonly void** TexParameterivAt = Variable("glad_glTexParameteriv");

    private static delegate* unmanaged<int, uint*, void> GenTextures => (delegate* unmanaged<int, uint*, void>)*GenTexturesAt;
    private static delegate* unmanaged<int, uint, void> BindTexture => (delegate* unmanaged<int, uint, void>)*BindTextureAt;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =>
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)*TexImage2DAt;
    private static delegate* unmanaged<int, int, int, void> TexParameteri => (delegate* unmanaged<int, int, int, void>)*TexParameteriAt;
    private static delegate* unmanaged<int, int, int*, void> TexParameteriv => (delegate* unmanaged<int, int, int*, void>)*TexParameterivAt;

    /// <summary>True when a window's context is made and raylib's library hands out the calls these need.</summary>
    public static bool Available =>
        Loaded(GenTexturesAt) && Loaded(BindTextureAt) && Loaded(TexImage2DAt) && Loaded(TexParameteriAt) && Loaded(TexParameterivAt);

    /// <summary>A depth texture of 16 bits a texel, <paramref name="size"/> square, for a framebuffer's depth attachment.</summary>
    public static uint CreateDepth16(int size)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        TexImage2D(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        TexParameteri(Texture2D, MinFilter, Nearest);
        TexParameteri(Texture2D, MagFilter, Nearest);
        TexParameteri(Texture2D, WrapS, ClampToEdge);
        TexParameteri(Texture2D, WrapT, ClampToEdge);
        BindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Makes a one-channel texture read as white with that channel as its alpha, as a gray-and-alpha one would be.</summary>
    public static void ReadAsCoverage(uint texture)
    {
        var swizzle = stackalloc int[] { One, One, One, Red };
        BindTexture(Texture2D, texture);
        TexParameteriv(Texture2D, SwizzleRgba, swizzle);
        BindTexture(Texture2D, 0);
    }

    private static bool Loaded(void** variable) => variable is not null && *variable is not null;

    private static void** Variable(string name) =>
        RaylibLibrary != 0 && NativeLibrary.TryGetExport(RaylibLibrary, name, out var variable) ? (void**)variable : null;
}
