using System.Numerics;
using ZigzagKick.Engine.Input;

namespace ZigzagKick.Engine;

/// <summary>Stepping and input injection for tests, the bot and benchmarks.</summary>
public sealed partial class GameHost
{
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(Options.FrameDelta);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Time.UnscaledTime + seconds - 1e-6;
        while (Time.UnscaledTime < end) Frame(Options.FrameDelta);
    }

    /// <summary>Runs frames until the condition holds, for at most <paramref name="maxSeconds"/> of unscaled time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = Time.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (Time.UnscaledTime >= end) return false;
            Frame(Options.FrameDelta);
        }
        return true;
    }

    /// <summary>A tap at a canvas position (the middle of the screen when not given), seen next frame.</summary>
    public void Tap(Vector2? canvasPosition = null) =>
        Input.Enqueue(InputEvent.Tap(canvasPosition ?? Options.CanvasSize / 2f));

    public void PressPrimaryAction() => Input.Enqueue(InputEvent.PrimaryAction);

    public void PressBack() => Input.Enqueue(InputEvent.Back);

    public void Pause() => Input.Enqueue(InputEvent.Pause);

    public void Resume() => Input.Enqueue(InputEvent.Resume);
}
