/*
 * Hides each defender this object touches, remembers it in a list, and schedules a restore that
 * shows the listed ones again and then destroys this object.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>A special ball's effect: defenders it touches step aside for two seconds.</summary>
public sealed class SpecialBallDefenceDestroyer : Component
{
    private const float Absence = 2f;

    private readonly List<GameObject> _hidden = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Defence)) return;
        _hidden.Add(other.GameObject);
        other.GameObject.SetActive(false);
        Invoke(Restore, Absence);
    }

    private void Restore()
    {
        // The whole list comes back at once, whenever each was hidden; a defender destroyed
        // meanwhile is skipped.
        foreach (var defender in _hidden)
        {
            if (defender.Exists()) defender.SetActive(true);
        }
        _hidden.Clear();
        Host.Destroy(GameObject);
    }
}
