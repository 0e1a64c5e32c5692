namespace ZigzagKick.Game.Analytics;

// The answers players give to the offers paid for by rewarded videos: each one event of the first service with the
// best level and the choice, and the matching design event.
public sealed partial class AnalyticsEvents
{
    public void BallSkinPopUp(string choice) => Popup("Popup_NewSkinBallPopUp", choice);

    /// <summary>Sends nothing for a <paramref name="type"/> other than the two more-balls offers.</summary>
    public void MoreBallsPopUp(string choice, string type)
    {
        var name = type switch
        {
            "RecoverSomeLostBalls" => "Popup_RecoverSomeLostBalls",
            "GainMoreBalls" => "Popup_GainMoreBalls",
            _ => null,
        };
        if (name is null) return;
        log.Event(name, ("level", progress.BestLevel), ("currency", progress.Balls), ("Player_Choice", choice));
        log.Design(name + ":" + choice);
    }

    public void MoreAbilityAd(string choice) => Popup("Popup_GainMoreAbility", choice);

    public void AbilityHelpSuggestAd(string choice) => Popup("Popup_SuggestAbilityHelp", choice);

    public void CollectMedalsReward(string choice) => Popup("Popup_DoubleMedalReward", choice);

    public void BonusRewardMulti(string choice) => Popup("Popup_MultiBonusReward", choice);

    public void SuperBonusRewardMulti(string choice) => Popup("Popup_MultiTowerReward", choice);

    public void ContinuePanel(string choice) => Popup("Popup_ContinueByVideo", choice);

    public void Skip2XVideo(string choice) => Popup("Popup_Skip2XVideo", choice);

    /// <summary>The one-video skip offer, reported under its older name.</summary>
    public void Skip3XVideo(string choice) => Popup("Popup_Skip1XVideo", choice);

    /// <summary>The zero-balls video panel: "Continue_with_Ad", "Return_with_Ad" or "Return_Default".</summary>
    public void LoseOptionsWithAd(string choice) => ChoiceFirst("Popup_LoseOptions_WithAd", choice);

    /// <summary>The start-again panel: "Start_Default" or "Start_With_Ad".</summary>
    public void FirstLevelStartAgain(string choice) => ChoiceFirst("Popup_FirstLevelStartAgain_WithAd", choice);

    private void Popup(string name, string choice)
    {
        log.Event(name, ("level", progress.BestLevel), ("Player_Choice", choice));
        log.Design(name + ":" + choice);
    }

    private void ChoiceFirst(string name, string choice)
    {
        log.Event(name, ("Player_Choice", choice), ("level", progress.BestLevel));
        log.Design(name + ":" + choice);
    }
}
