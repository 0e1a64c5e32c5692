using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>Shows the level's three stars again whenever the level is shown and after every reset.</summary>
public sealed class StarsInMapHandler : Component
{
    private ResetWindow? _reset;

    protected override void OnEnable() => ShowStars();

    protected override void Start() => _reset = ResetWindow.Of(LevelSession.Of(Host));

    protected override void Update()
    {
        if (_reset is { IsOpen: true }) ShowStars();
    }

    private void ShowStars()
    {
        var children = Transform.Children;
        for (var i = 0; i < 3 && i < children.Count; i++) children[i].GameObject.SetActive(true);
    }
}
