using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

// The skip offer after many misses: one or two videos and the level is passed without being scored.
public sealed partial class MainMenuHandler
{
    private const int VideosToSkipOnTwoVideoOffer = 2;

    public void Skip2xBtn() => RequestVideo("2XSkipVideo", showLoading: false);

    public void Skip3xBtn() => RequestVideo("3XSkipVideo", showLoading: false);

    /// <summary>A video of the two-video offer is complete: the first fills half the bar, the second skips.</summary>
    public void Reward2x()
    {
        SkipVideoCounter += 1;
        var offer = Panel<SkipOffer>(SkipADx2);
        offer?.ShowVideos(SkipVideoCounter, (float)SkipVideoCounter / VideosToSkipOnTwoVideoOffer);
        if (SkipVideoCounter < VideosToSkipOnTwoVideoOffer) return;
        Skip();
        Events.Skip2XVideo("SkipByVideo");
    }

    /// <summary>The one-video offer's video is complete: the level is skipped at once.</summary>
    public void Reward3x()
    {
        SkipVideoCounter += 1;
        Panel<SkipOffer>(SkipADx3)?.ShowVideos(SkipVideoCounter, 1f);
        Skip();
        Events.Skip3XVideo("SkipByVideo");
    }

    public void SkipNoThanks2X()
    {
        CloseSkipOffers();
        Events.Skip2XVideo("NoThanks");
    }

    public void SkipNoThanks3X()
    {
        CloseSkipOffers();
        Events.Skip3XVideo("NoThanks");
    }

    private void CloseSkipOffers()
    {
        Panels.Close(SkipADx2);
        Panels.Close(SkipADx3);
        SkipVideoCounter = 0;
        Panel<SkipOffer>(SkipADx2)?.Clear();
        Panel<SkipOffer>(SkipADx3)?.Clear();
    }

    /// <summary>Passes the level being played, as the session does it.</summary>
    public void Skip()
    {
        CloseSkipOffers();
        Session?.Skip();
    }
}
