using System.Buffers.Binary;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>
/// Looks over a font file's table directory before it reaches the rasteriser, which trusts
/// its input and would crash the game on a file that is not a font or is cut short.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    private static readonly string[] AlwaysNeeded = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>Null for a usable single TrueType or OpenType font; otherwise what is wrong with it.</summary>
    public static string? FindProblem(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize) return "it is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        var outlines = version switch
        {
            0x00010000 or 0x74727565 => "glyf", // TrueType ('true' on older Apple fonts)
            0x4F54544F => "CFF ",                // 'OTTO': OpenType with CFF outlines
            0x74746366 => null,                  // 'ttcf'
            _ => "",
        };
        if (outlines is null) return "font collections (.ttc) are not supported";
        if (outlines.Length == 0) return "it is not a TrueType or OpenType font";

        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tableCount == 0 || HeaderSize + tableCount * TableRecordSize > data.Length) return "its table directory is cut short";
        var found = new HashSet<string>();
        for (var i = 0; i < tableCount; i++)
        {
            var record = data.Slice(HeaderSize + i * TableRecordSize, TableRecordSize);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length) return $"its '{tag.TrimEnd()}' table lies past the end of the file";
            found.Add(tag);
        }
        foreach (var tag in AlwaysNeeded)
            if (!found.Contains(tag)) return $"it has no '{tag}' table";
        if (!found.Contains(outlines)) return $"it has no '{outlines.TrimEnd()}' table";
        if (outlines == "glyf" && !found.Contains("loca")) return "it has no 'loca' table";
        return null;
    }
}
