namespace ZigzagKick.Game.Platform;

/// <summary>The platform's game services, where a signed-in player's progress is kept as a saved game.</summary>
public interface ICloudSaves
{
    bool SignedIn { get; }
}

/// <summary>No game services: nobody is ever signed in.</summary>
public sealed class OfflineCloudSaves : ICloudSaves
{
    public bool SignedIn => false;
}
