namespace Jadde.Platform.Engine;

/// <summary>
/// A per-scene service that the host steps at fixed points of the frame (physics, UI pointer
/// routing, the animator's IK pass). Created on first use with <see cref="Scene.GetSystem{T}"/>.
/// </summary>
public abstract class SceneSystem
{
    public Scene scene { get; internal set; } = null!;

    /// <summary>Order among systems at each stage: lower runs first.</summary>
    public virtual int Order => 0;

    /// <summary>After every behaviour's FixedUpdate: advance the simulation by one fixed step.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>After all systems stepped: deliver the contact callbacks of that step.</summary>
    public virtual void AfterFixedStep() { }

    /// <summary>After input is latched, before Update: deliver pointer events.</summary>
    public virtual void PointerEvents() { }

    /// <summary>After LateUpdate: the animator's IK pass.</summary>
    public virtual void AfterLateUpdate() { }

    /// <summary>When the scene is replaced.</summary>
    public virtual void Unload() { }
}
