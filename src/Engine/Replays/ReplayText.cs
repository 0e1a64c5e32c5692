/*
 * Turns single values into the words of a replay line and back. Numbers are formatted and parsed
 * with the invariant culture, so the player's locale cannot change the file. ReplayWriter builds
 * its lines from the formatting methods; the Try methods do the reverse and answer false for a
 * malformed word instead of throwing.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace ZigzagKick.Engine.Replays;

/// <summary>
/// The words of a replay file. Numbers that must come back to the same bits (frame lengths, positions, float
/// values) are written as the hexadecimal of their bits; keys and texts as base64, so any character survives.
/// </summary>
internal static class ReplayText
{
    public const string Magic = "zigzag-kick replay";
    public const int FormatVersion = 1;

    public static string Bits(float value) => BitConverter.SingleToUInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

    public static string Hex(uint value) => value.ToString("x8", CultureInfo.InvariantCulture);

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static void AppendPosition(StringBuilder line, Vector2 position) =>
        line.Append(' ').Append(Bits(position.X)).Append(' ').Append(Bits(position.Y));

    /// <summary>
    /// Takes exactly the eight digits Bits writes: 1.0f is "3f800000". The parser alone would also
    /// accept a shorter word such as "3f8", hence the length check.
    /// </summary>
    public static bool TryFloat(string word, out float value)
    {
        var ok = uint.TryParse(word, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits);
        value = BitConverter.UInt32BitsToSingle(bits);
        return ok && word.Length == 8;
    }

    public static bool TryHex(string word, out uint value) =>
        uint.TryParse(word, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value) && word.Length == 8;

    /// <summary>
    /// Only a leading sign is allowed, so spaces and group separators fail.
    /// </summary>
    public static bool TryInt(string word, out int value) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryText(string word, out string text)
    {
        text = "";
        // Base64 decodes four characters to at most three bytes, so the word's own length is
        // always room enough.
        var bytes = new byte[word.Length];
        if (!Convert.TryFromBase64String(word, bytes, out var count)) return false;
        try
        {
            // The strict decoder throws on bytes that are not UTF-8, where the default one would
            // silently put replacement characters in the text.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, 0, count);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
