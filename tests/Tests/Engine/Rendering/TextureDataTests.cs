/*
 * Checks how TextureData stores colours, counts changes and refuses bad sizes.
 */
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Tests.Engine.Rendering;

public class TextureDataTests
{
    [Fact]
    public void Colours_go_in_row_by_row_as_bytes_and_a_change_is_counted()
    {
        var texture = TextureData.FromColors(2, 2, [Color.Red, Color.Green, Color.Blue, Color.White.WithAlpha(0.5f)]);

        // Four bytes a pixel in red, green, blue, alpha order. An alpha of 0.5 gives 127.5 and is
        // stored as 128.
        Assert.Equal([255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128], texture.Pixels);
        Assert.Equal(Color.Blue, texture.GetPixel(0, 1));
        Assert.Equal(0, texture.Version);
        // Writing the pixel and calling Changed raise Version by one in total, not one each.
        texture.SetPixel(1, 0, Color.Black);
        texture.Changed();
        Assert.Equal(1, texture.Version);
        Assert.Equal(Color.Black, texture.GetPixel(1, 0));
    }

    [Fact]
    public void A_wrong_size_or_colour_count_is_refused_with_the_numbers()
    {
        Assert.Contains("0 x 4", Assert.Throws<ArgumentOutOfRangeException>(() => new TextureData(0, 4)).Message);
        // A 2 x 2 texture needs four colours. Assert.Throws wants exactly ArgumentException, so a
        // derived type would fail.
        Assert.Contains("needs 4 colours, not 3", Assert.Throws<ArgumentException>(() => TextureData.FromColors(2, 2, [Color.Red, Color.Red, Color.Red])).Message);
    }
}
