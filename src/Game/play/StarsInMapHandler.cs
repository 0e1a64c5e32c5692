using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>Shows the level's three stars again whenever the level is shown and after every reset.</summary>
public sealed class StarsInMapHandler : Component
{
    private FootBallHandler? _ball;

    protected override void OnEnable() => ShowStars();

    protected override void Start() => _ball = FootBallHandler.Of(Host);

    protected override void Update()
    {
        if (_ball is { InResetWindow: true }) ShowStars();
    }

    private void ShowStars()
    {
        var children = Transform.Children;
        for (var i = 0; i < 3 && i < children.Count; i++) children[i].GameObject.SetActive(true);
    }
}
