namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>The characters loaded from the font file: Latin, and Arabic script with its presentation forms.</summary>
internal static class FontCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x017F), // Latin-1 and Latin Extended-A
        (0x2010, 0x2027), // dashes, quotes, bullets, ellipsis
        (0x2030, 0x203A),
        (0x20AC, 0x20AC), // euro sign
        (0x0600, 0x06FF), // Arabic, with the Persian letters and digits
        (0xFB50, 0xFDFF), // Arabic presentation forms A
        (0xFE70, 0xFEFF), // Arabic presentation forms B
    ];

    public static int[] All()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }
}
