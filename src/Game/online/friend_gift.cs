namespace ZigzagKick.Game.Online;

/// <summary>A gift of balls from a friend, as the game server lists it.</summary>
public sealed class friend_gift
{
    public string user_id = "";
    public int balls;
    public bool is_received;
}
