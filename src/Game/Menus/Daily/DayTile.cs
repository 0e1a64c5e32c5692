using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Daily;

public enum DayTileState
{
    NotYet,
    Available,
    Claimed,
}

/// <summary>One day's tile on the calendar: its number, its reward, and whether it is claimed, claimable or still ahead.</summary>
public sealed class DayTile : Component
{
    /// <summary>
    /// The tile's day caption, "{0} زور" with {0} the day number, its letters in their isolated drawn forms: the window
    /// reads plain Persian letters as typed text and would turn the already reversed word round again.
    /// </summary>
    public const string DayFormat = "{0} \uFEAF\uFEED\uFEAD";

    public Image? Background;
    public Text? DayText;
    public Text? AmountText;
    public Text? StateText;

    public Color NotYetColor;
    public Color AvailableColor;
    public Color ClaimedColor;
    public Color AmountColor;
    public Color AmountOnLitColor;

    public DayTileState State { get; private set; }

    public void Show(int day, DayReward reward, DayTileState state)
    {
        State = state;
        if (DayText is not null) DayText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, DayFormat, day);
        if (AmountText is not null)
        {
            AmountText.Value = DailyRewardCalendar.RewardCaption(reward);
            AmountText.Color = state == DayTileState.NotYet ? AmountColor : AmountOnLitColor;
        }
        if (StateText is not null)
        {
            StateText.Value = state switch
            {
                DayTileState.Claimed => "CLAIMED",
                DayTileState.Available => "TODAY",
                _ => "",
            };
        }
        if (Background is not null)
        {
            Background.Color = state switch
            {
                DayTileState.Claimed => ClaimedColor,
                DayTileState.Available => AvailableColor,
                _ => NotYetColor,
            };
        }
    }
}
