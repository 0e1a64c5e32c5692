namespace ZigzagKick.Game.Menus.Panels;

/// <summary>What the back key does to an open panel when it reaches it, going down the stack from the top.</summary>
public enum BackKeyRule
{
    /// <summary>The key passes it by on its way down.</summary>
    PassesBy,

    /// <summary>The panel closes and the key goes on down.</summary>
    Closes,

    /// <summary>The key stops here: nothing beneath the panel, nor the hub, hears it.</summary>
    StopsHere,
}
