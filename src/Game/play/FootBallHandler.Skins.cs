using ZigzagKick.Game.Menus;

namespace ZigzagKick.Game.Play;

public sealed partial class FootBallHandler
{
    // The skin manager beside the hub: asked after every shot whether a skin falls due or a challenge is done.
    private BallUnlockManager? Skins => BallUnlockManager.Of(Host);
}
