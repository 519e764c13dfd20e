using Jadde.Platform.Animation;

namespace Jadde.Platform.Tests.Animation;

/// <summary>
/// A headless scene with one figure: a right arm of two 0.3 m bones reaching along +x from a
/// shoulder at the origin, an animator on the figure and whatever the test adds to it.
/// </summary>
internal sealed class ArmRig : IDisposable
{
    public const float Bone = 0.3f;

    public ArmRig(Action<GameObject>? dress = null)
    {
        var list = new BuildList().Add("Rig", scene =>
        {
            Figure = new GameObject("Figure");
            UpperArm = Child(Figure.transform, "UpperArm", Vector3.Zero);
            Forearm = Child(UpperArm, "Forearm", new Vector3(Bone, 0f, 0f));
            Hand = Child(Forearm, "Hand", new Vector3(Bone, 0f, 0f));
            Animator = Figure.AddComponent<Animator>();
            Animator.rightUpperArm = UpperArm;
            Animator.rightForearm = Forearm;
            Animator.rightHand = Hand;
            dress?.Invoke(Figure);
        });
        Host = new HeadlessHost(list).Load("Rig");
    }

    public HeadlessHost Host { get; }
    public GameObject Figure { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public Transform UpperArm { get; private set; } = null!;
    public Transform Forearm { get; private set; } = null!;
    public Transform Hand { get; private set; } = null!;

    private static Transform Child(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Sets the right hand's goals in the IK pass, from fields a test changes.</summary>
internal sealed class ReachRight : Behaviour
{
    public Vector3 goal;
    public Quaternion goalRotation = Quaternion.Identity;
    public float positionWeight = 1f, rotationWeight;
    public Vector3 hint;
    public float hintWeight;
    public readonly List<string> calls = new();

    protected override void LateUpdate() => calls.Add("LateUpdate");

    public override void OnAnimatorIK(int layerIndex)
    {
        calls.Add("IK " + layerIndex);
        var a = GetComponent<Animator>()!;
        a.SetIKPosition(AvatarIKGoal.RightHand, goal);
        a.SetIKPositionWeight(AvatarIKGoal.RightHand, positionWeight);
        a.SetIKRotation(AvatarIKGoal.RightHand, goalRotation);
        a.SetIKRotationWeight(AvatarIKGoal.RightHand, rotationWeight);
        a.SetIKHintPosition(AvatarIKHint.RightElbow, hint);
        a.SetIKHintPositionWeight(AvatarIKHint.RightElbow, hintWeight);
    }
}
