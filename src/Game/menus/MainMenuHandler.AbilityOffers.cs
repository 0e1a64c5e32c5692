using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

// The two special-ball offers between attempts: a free slow motion after many misses, three more uses when they
// have run out. Each asks for its video here; the video dispatcher pays through the reward methods below.
public sealed partial class MainMenuHandler
{
    /// <summary>Uses a more-uses video pays.</summary>
    public const int MoreAbilityUses = 3;

    private const string NoThanks = "NoThanks";

    public void ShowAbilityHelpADVideo() => RequestVideo("AbilityHelpAD");

    public void CloseShowAbilityHelpAdPanel()
    {
        Events.AbilityHelpSuggestAd(NoThanks);
        Panels.Close(AbilityHelpAD);
    }

    public void ShowMoreAbilityADVideo() => RequestVideo("MoreAbilityAD", showLoading: false);

    public void CloseMoreAbilityAdPanel()
    {
        Events.MoreAbilityAd(NoThanks);
        Panels.Close(MoreAbilityAD);
    }

    /// <summary>The help video is complete: the offer goes and the next kick is in slow motion.</summary>
    public void AbilityHelpReward()
    {
        Panels.Close(AbilityHelpAD);
        SpecialBalls?.GiveFreeSlowMotion();
    }

    /// <summary>The more-uses video is complete: three more uses, and the offer may come again once they are spent.</summary>
    public void MoreAbilityReward()
    {
        Prefs.WriteBatch(() =>
        {
            _progress.SpecialBallNum += MoreAbilityUses;
            Prefs.Set(Keys.AbilityZero, 0);
        });
        Panels.Close(MoreAbilityAD);
        SpecialBalls?.ShowUses();
    }
}
