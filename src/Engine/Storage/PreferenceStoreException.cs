namespace ZigzagKick.Engine.Storage;

/// <summary>The preference database could not be opened, or it is not one this game can use.</summary>
public sealed class PreferenceStoreException : Exception
{
    public PreferenceStoreException(string path, string reason, Exception? innerException = null)
        : base($"Preference store '{path}' cannot be used: {reason}", innerException)
    {
        Path = path;
        Reason = reason;
    }

    public string Path { get; }

    public string Reason { get; }
}
