namespace Jadde.Platform.Physics;

/// <summary>A spring with a damper, as a wheel's suspension uses it.</summary>
public struct JointSpring
{
    /// <summary>Stiffness in newtons per metre.</summary>
    public float spring;

    /// <summary>Damping in newton-seconds per metre.</summary>
    public float damper;

    /// <summary>Where the wheel rests along its travel under the car's weight: 0 hanging out, 1 pushed in.</summary>
    public float targetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        this.spring = spring;
        this.damper = damper;
        this.targetPosition = targetPosition;
    }
}
