using Raylib_cs;
using ZigzagKick.Engine.Desktop.Text;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The default font's atlas: every character inside it with its ink, no band of empty rows below them, and raylib's own texels in one channel.</summary>
// Raylib is not made for two threads: the atlas is made beside no open window.
[Collection(GameWindows.Name)]
public sealed class FontAtlasTests
{
    [Fact]
    public void Every_character_lies_in_the_trimmed_atlas_with_its_ink()
    {
        var raster = FontRaster.Create(null, _ => { })!;
        var atlas = raster.Atlas;

        var bottom = 0f;
        foreach (var place in raster.Places)
        {
            Assert.True(place.X >= 0 && place.Y >= 0 && place.X + place.Width <= atlas.Width && place.Y + place.Height <= atlas.Height, $"{place} is outside {atlas.Width} x {atlas.Height}");
            bottom = MathF.Max(bottom, place.Y + place.Height);
        }
        Assert.True(atlas.Height - bottom < 256 + 4, $"{atlas.Height - bottom:0} empty rows below the lowest character");
        Assert.True(atlas.Height < atlas.Width, $"the atlas stayed {atlas.Width} x {atlas.Height}");

        // Latin, Persian letters and digits, and the last presentation form: the crop kept what they were drawn with.
        var requested = FontCodepoints.All();
        foreach (var codepoint in new[] { 'A', 'g', 'ک', '۷', 0xFEFC })
        {
            var place = raster.Places[Array.IndexOf(requested, codepoint)];
            var ink = 0;
            for (var y = (int)place.Y; y < place.Y + place.Height; y++)
                for (var x = (int)place.X; x < place.X + place.Width; x++)
                    ink = Math.Max(ink, Coverage(atlas, x, y));
            Assert.True(ink > 200, $"U+{codepoint:X4} has no ink in the atlas (darkest {ink})");
        }
    }

    [Fact]
    public unsafe void The_one_channel_atlas_holds_the_coverage_of_raylibs_gray_and_alpha_atlas_at_every_mipmap_level()
    {
        var raster = FontRaster.Create(null, _ => { })!;
        var atlas = raster.Atlas;
        Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);

        // Raylib's way: the gray and alpha atlas, cut to the same rows, with its mipmaps made the same way.
        var file = File.ReadAllBytes(raster.Path);
        var codepoints = FontCodepoints.All();
        GlyphInfo* glyphs;
        fixed (byte* bytes = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(bytes, file.Length, GameFont.AtlasSize, wanted, codepoints.Length, FontType.Default);
        Rectangle* recs;
        var reference = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, GameFont.AtlasSize, FontRaster.Padding, FontRaster.RowPacking);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, reference.Format);
            for (var i = 0; i < codepoints.Length; i++) Assert.Equal(recs[i], raster.Places[i]);
            Raylib.ImageCrop(ref reference, new Rectangle(0, 0, atlas.Width, atlas.Height));
            Raylib.ImageMipmaps(ref reference);
            Assert.Equal(reference.Mipmaps, atlas.Mipmaps);

            var texels = Raylib.GetPixelDataSize(atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale);
            for (int level = 1, w = atlas.Width / 2, h = atlas.Height / 2; level < atlas.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                texels += w * h;
            var grayAlpha = (byte*)reference.Data;
            var coverage = (byte*)atlas.Data;
            var differing = 0;
            for (var i = 0; i < texels; i++)
            {
                if (grayAlpha[i * 2] != 255) Assert.Fail($"raylib's atlas has gray {grayAlpha[i * 2]} at byte {i * 2}: its gray is not all white");
                if (grayAlpha[i * 2 + 1] != coverage[i]) differing++;
            }
            Assert.True(differing == 0, $"{differing} of {texels} texels differ from raylib's alpha");

            // Where the texture cannot read its one channel as alpha, the upload is raylib's own atlas again, byte for byte.
            var expanded = FontRaster.GrayAlphaOf(Raylib.ImageCopy(atlas));
            try
            {
                Assert.Equal(PixelFormat.UncompressedGrayAlpha, expanded.Format);
                Assert.Equal(reference.Mipmaps, expanded.Mipmaps);
                Assert.True(new ReadOnlySpan<byte>(expanded.Data, texels * 2).SequenceEqual(new ReadOnlySpan<byte>(reference.Data, texels * 2)),
                    "the gray and alpha upload differs from raylib's atlas");
            }
            finally
            {
                Raylib.UnloadImage(expanded);
            }
        }
        finally
        {
            Raylib.UnloadImage(reference);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
        }
    }

    private static unsafe int Coverage(Image atlas, int x, int y) => ((byte*)atlas.Data)[y * atlas.Width + x];
}
