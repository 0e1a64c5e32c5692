using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.BotPlayer;

/// <summary>
/// The bot plays levels, not the skin challenges: a store marked this way has had every skin offered, and the
/// offers beyond the last skin lie far ahead, so no offer stops the game while it plays.
/// </summary>
public static class SkinOffers
{
    public static void MarkAllMade(PreferenceStore prefs)
    {
        for (var i = 0; i < BallSkins.Count; i++) prefs.Set(Keys.BallSkinShow(i), 1);
        prefs.Set(Keys.LastShow, 1_000_000);
    }
}
