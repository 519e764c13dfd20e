using Jadde.Platform.Engine;

namespace Jadde.Platform.Animation;

/// <summary>
/// The animator pass of a scene, after every LateUpdate: each enabled animator plays its layers, the
/// behaviours on its object get <see cref="Behaviour.OnAnimatorIK"/> for layer 0, and its arms bend
/// toward the goals they set.
/// </summary>
public sealed class AnimatorSystem : SceneSystem
{
    private readonly List<Animator> animators = new();

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    public override void AfterLateUpdate()
    {
        float dt = scene.host.time.frameDelta;
        var ik = scene.IkBehaviours;
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (!animator || !animator.isActiveAndEnabled) continue;
            animator.BeginPass(dt);
            var go = animator.gameObject;
            for (int j = 0; j < ik.Count; j++)
            {
                var b = ik[j];
                if (b.gameObject == go && b.isEnabledNow && b.started && !b.destroyed)
                    scene.host.Guard(b, static x => x.OnAnimatorIK(0), "OnAnimatorIK");
            }
            animator.SolveArms();
        }
    }

    public override void Unload() => animators.Clear();
}
