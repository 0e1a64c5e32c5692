using System.Globalization;

namespace ZigzagKick.Engine.Storage;

public enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}

/// <summary>One stored value with its key, as a snapshot of the store holds it.</summary>
public readonly record struct StoredPreference(string Key, PreferenceKind Kind, int Int, float Float, string Text)
{
    public static StoredPreference OfInt(string key, int value) => new(key, PreferenceKind.Int, value, 0f, "");

    public static StoredPreference OfFloat(string key, float value) => new(key, PreferenceKind.Float, 0, value, "");

    public static StoredPreference OfString(string key, string value) => new(key, PreferenceKind.String, 0, 0f, value);

    /// <summary>The value as text that reads back to the same bits.</summary>
    public string ValueText => Kind switch
    {
        PreferenceKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };
}
