using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>The menu's tournament tile says whether the tournament is open, as the store has it at each frame.</summary>
public sealed class TournamentStatus : Component
{
    // Settings.
    public GameObject? Open;
    public GameObject? Closed;

    protected override void Update()
    {
        var open = Host.Preferences.Get(Keys.TournamentIsOpen) == "true";
        Open?.SetActive(open);
        Closed?.SetActive(!open);
    }
}
