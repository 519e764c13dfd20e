using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Animation;

/// <summary>
/// Plays a model: named parameters (bool, float, int), layers of still-pose states switched by bool
/// parameters, and inverse kinematics for the two arms. Every frame after LateUpdate the scene's
/// <see cref="AnimatorSystem"/> puts the arms back in their base pose, plays the layers, calls
/// <see cref="Behaviour.OnAnimatorIK"/> on the behaviours of this object, and bends each arm toward
/// the goals set there.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Arm bones: the upper arm turns at the shoulder, the forearm at the elbow, the hand at the wrist.</summary>
    public Transform? leftUpperArm, leftForearm, leftHand;
    public Transform? rightUpperArm, rightForearm, rightHand;

    /// <summary>How fast the layers' cross-fades run: 1 is real time.</summary>
    public float speed = 1f;

    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> layers = new();
    private readonly IkGoal[] goals = new IkGoal[2];
    private readonly IkHint[] hints = new IkHint[2];
    private readonly ArmChain left = new(), right = new();
    private AnimatorSystem? system;

    public Animator()
    {
        goals[0].rotation = goals[1].rotation = Quaternion.Identity;
    }

    public int layerCount => layers.Count;

    public AnimatorLayer GetLayer(int index) => layers[index];

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Whether the layer's current state has the given name.</summary>
    public bool IsInState(int layerIndex, string stateName) => layers[layerIndex].currentState?.name == stateName;

    // ---- parameters ----

    /// <summary>Declares a parameter; setting one that is not declared declares it with the setter's type.</summary>
    public void AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parameters.TryGetValue(name, out var p))
        {
            if (p.type != type) throw new ArgumentException($"animator parameter '{name}' is a {p.type}, not a {type}", nameof(type));
            return;
        }
        parameters[name] = new Parameter(type);
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public void SetBool(string name, bool value) => Slot(name, AnimatorControllerParameterType.Bool).value = value ? 1f : 0f;

    public void SetFloat(string name, float value) =>
        Slot(name, AnimatorControllerParameterType.Float).value = float.IsFinite(value) ? value : 0f;

    public void SetInteger(string name, int value) => Slot(name, AnimatorControllerParameterType.Int).integer = value;

    /// <summary>A parameter's value; false for one never declared.</summary>
    public bool GetBool(string name) => Read(name, AnimatorControllerParameterType.Bool) is { } p && p.value != 0f;

    public float GetFloat(string name) => Read(name, AnimatorControllerParameterType.Float)?.value ?? 0f;

    public int GetInteger(string name) => Read(name, AnimatorControllerParameterType.Int)?.integer ?? 0;

    private Parameter Slot(string name, AnimatorControllerParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!parameters.TryGetValue(name, out var p))
        {
            p = new Parameter(type);
            parameters[name] = p;
        }
        else if (p.type != type)
        {
            throw new InvalidOperationException($"animator parameter '{name}' is a {p.type}, not a {type}");
        }
        return p;
    }

    private Parameter? Read(string name, AnimatorControllerParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!parameters.TryGetValue(name, out var p)) return null;
        if (p.type != type) throw new InvalidOperationException($"animator parameter '{name}' is a {p.type}, not a {type}");
        return p;
    }

    private sealed class Parameter(AnimatorControllerParameterType type)
    {
        public readonly AnimatorControllerParameterType type = type;
        public float value;
        public int integer;
    }

    // ---- inverse kinematics ----

    /// <summary>World position the hand reaches for, as far as its position weight says.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position)
    {
        if (Mathf.IsFinite(position)) goals[(int)goal].position = position;
    }

    /// <summary>World rotation the hand turns to, as far as its rotation weight says.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation)
    {
        if (IsUsable(rotation)) goals[(int)goal].rotation = Quaternion.Normalize(rotation);
    }

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].positionWeight = Weight(weight);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].rotationWeight = Weight(weight);

    /// <summary>World point the elbow bends toward, as far as its weight says.</summary>
    public void SetIKHintPosition(AvatarIKHint hint, Vector3 position)
    {
        if (Mathf.IsFinite(position)) hints[(int)hint].position = position;
    }

    public void SetIKHintPositionWeight(AvatarIKHint hint, float weight) => hints[(int)hint].weight = Weight(weight);

    public Vector3 GetIKPosition(AvatarIKGoal goal) => goals[(int)goal].position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => goals[(int)goal].rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => goals[(int)goal].positionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => goals[(int)goal].rotationWeight;

    public Vector3 GetIKHintPosition(AvatarIKHint hint) => hints[(int)hint].position;

    public float GetIKHintPositionWeight(AvatarIKHint hint) => hints[(int)hint].weight;

    private static float Weight(float w) => float.IsFinite(w) ? Mathf.Clamp01(w) : 0f;

    private static bool IsUsable(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-8f;

    private struct IkGoal
    {
        public Vector3 position;
        public Quaternion rotation;
        public float positionWeight, rotationWeight;
    }

    private struct IkHint
    {
        public Vector3 position;
        public float weight;
    }

    // ---- the frame's pass ----

    protected override void OnEnable()
    {
        system = gameObject.scene.GetSystem<AnimatorSystem>();
        system.Register(this);
    }

    protected override void OnDisable() => system?.Unregister(this);

    /// <summary>Base pose back, layers played, goals cleared for this frame's IK callbacks.</summary>
    internal void BeginPass(float dt)
    {
        left.Restore(leftUpperArm, leftForearm, leftHand);
        right.Restore(rightUpperArm, rightForearm, rightHand);
        float step = float.IsFinite(speed) ? dt * Math.Max(speed, 0f) : dt;
        for (int i = 0; i < layers.Count; i++) layers[i].Play(this, step);
        for (int i = 0; i < 2; i++)
        {
            goals[i].positionWeight = goals[i].rotationWeight = 0f;
            hints[i].weight = 0f;
        }
    }

    /// <summary>Bends both arms toward the goals the IK callbacks set.</summary>
    internal void SolveArms()
    {
        Solve(leftUpperArm, leftForearm, leftHand, goals[(int)AvatarIKGoal.LeftHand], hints[(int)AvatarIKHint.LeftElbow]);
        Solve(rightUpperArm, rightForearm, rightHand, goals[(int)AvatarIKGoal.RightHand], hints[(int)AvatarIKHint.RightElbow]);
    }

    private static void Solve(Transform? upper, Transform? fore, Transform? hand, in IkGoal goal, in IkHint hint)
    {
        if (!upper || !fore || !hand) return;
        if (goal.positionWeight > 0f)
        {
            Vector3 handNow = hand!.position;
            Vector3 target = Vector3.Lerp(handNow, goal.position, goal.positionWeight);
            Vector3? pole = hint.weight > 0f ? hint.position : null;
            TwoBoneIK.Solve(upper!, fore!, hand, target, pole, hint.weight);
        }
        if (goal.rotationWeight > 0f)
            hand!.rotation = Quaternion.Slerp(hand.rotation, goal.rotation, goal.rotationWeight);
    }

    /// <summary>The arm's base pose: its bones' local rotations when first played.</summary>
    private sealed class ArmChain
    {
        private bool captured;
        private Quaternion upper, fore, hand;

        public void Restore(Transform? u, Transform? f, Transform? h)
        {
            if (!u || !f || !h) return;
            if (!captured)
            {
                upper = u!.localRotation;
                fore = f!.localRotation;
                hand = h!.localRotation;
                captured = true;
                return;
            }
            u!.localRotation = upper;
            f!.localRotation = fore;
            h!.localRotation = hand;
        }
    }
}
