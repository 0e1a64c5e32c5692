using ZigzagKick.Game.Ads;

namespace ZigzagKick.Game.Menus;

/// <summary>One video type of the game: what a completed video of that type grants, and the placement it is reported under.</summary>
/// <param name="Grant">Runs when the video is complete, with the manager that showed it.</param>
public sealed record VideoRewardRow(string VideoType, string Placement, Action<MediationAdManager> Grant);
