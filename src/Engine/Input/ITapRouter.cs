using System.Numerics;

namespace ZigzagKick.Engine.Input;

/// <summary>Turns a tap at a canvas position into a call on whatever lies under it.</summary>
public interface ITapRouter
{
    void RouteTap(Vector2 canvasPosition);

    /// <summary>The primary-action key: the shown primary-action area takes it as a tap.</summary>
    void RoutePrimaryAction();
}
