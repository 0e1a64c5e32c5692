using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Daily;

/// <summary>One day of the calendar: the balls it gives, the words shown when it gives none, its picture.</summary>
public sealed record DayReward(int Amount, string Unit, Sprite? Picture);
