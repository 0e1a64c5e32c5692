using Raylib_cs;
using ZigzagKick.Engine.Desktop.Text;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The default font's atlas: every character inside it with its ink, and no band of empty rows below them.</summary>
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
                    ink = Math.Max(ink, Raylib.GetImageColor(atlas, x, y).A);
            Assert.True(ink > 200, $"U+{codepoint:X4} has no ink in the atlas (darkest {ink})");
        }
    }
}
