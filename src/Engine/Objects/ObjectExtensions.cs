namespace ZigzagKick.Engine.Objects;

public static class ObjectExtensions
{
    /// <summary>True for an object that was created and not destroyed; safe on null.</summary>
    public static bool Exists(this GameObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>True for a component that was added and not destroyed; safe on null.</summary>
    public static bool Exists(this Component? component) => component is not null && !component.IsDestroyed;
}
