using System.Text.Json.Serialization;

namespace ZigzagKick.Game.Online;

/// <summary>A gift of balls from a friend, as the game server lists it. The member names are the server's.</summary>
public sealed class FriendGift
{
    [JsonPropertyName("user_id")] public string UserId = "";
    [JsonPropertyName("balls")] public int Balls;
    [JsonPropertyName("is_received")] public bool IsReceived;
}
