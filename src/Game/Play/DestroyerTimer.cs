using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;

namespace ZigzagKick.Game.Play;

/// <summary>Ends a spawned effect or sound: some seconds of real time after it is shown, destroys or hides it.</summary>
public sealed class DestroyerTimer : Component
{
    public enum EndAction
    {
        Destroy = 0,
        SetOff = 1,
    }

    public EndAction Action;
    public float Timer = 1f;

    protected override void OnEnable() => StartCoroutine(End());

    private IEnumerator End()
    {
        yield return new WaitForSecondsRealtime(Timer);
        if (Action == EndAction.Destroy) Host.Destroy(GameObject);
        else GameObject.SetActive(false);
    }
}
