namespace ZigzagKick.Engine.Physics;

public enum ForceMode
{
    /// <summary>A force acting for one physics step: dv = F * dt / m.</summary>
    Force,

    /// <summary>An acceleration acting for one physics step, whatever the mass: dv = a * dt.</summary>
    Acceleration,

    /// <summary>An instant push: dv = J / m.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
