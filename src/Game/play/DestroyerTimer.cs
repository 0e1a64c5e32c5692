using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;

namespace ZigzagKick.Game.Play;

/// <summary>Ends a spawned effect or sound: some seconds of real time after it is shown, destroys or hides it.</summary>
public sealed class DestroyerTimer : Component
{
    public enum Action
    {
        destroy = 0,
        setOff = 1,
    }

    public Action _action;
    public float timer = 1f;

    protected override void OnEnable() => StartCoroutine(End());

    private IEnumerator End()
    {
        yield return new WaitForSecondsRealtime(timer);
        if (_action == Action.destroy) Host.Destroy(GameObject);
        else GameObject.SetActive(false);
    }
}
