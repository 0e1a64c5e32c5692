using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ZigzagKick.Game.Progress;

/// <summary>
/// The tag kept beside a guarded value: SHA-1 of (value + offset) in decimal text,
/// as upper-case hex byte pairs joined by "-" (59 characters).
/// </summary>
public static class IntegrityTag
{
    /// <summary>Stored data of every build is tagged with this offset; changing it locks players out.</summary>
    public const int DefaultOffset = 48271;

    public static string Encode(int value, int offset = DefaultOffset)
    {
        var sum = unchecked(value + offset);
        var text = sum.ToString(CultureInfo.InvariantCulture);
        var digest = SHA1.HashData(Encoding.ASCII.GetBytes(text));
        return BitConverter.ToString(digest);
    }
}
