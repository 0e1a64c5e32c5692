using System.Security.Cryptography;
using System.Text;
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Engine.Replays;

/// <summary>A short digest of every stored value, so two end states can be compared by one word.</summary>
public static class StoredValuesDigest
{
    public static string Of(IReadOnlyList<StoredPreference> values)
    {
        var text = new StringBuilder();
        foreach (var value in values) text.Append(value.Key).Append('\t').Append(value.Kind).Append('\t').Append(value.ValueText).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }
}
