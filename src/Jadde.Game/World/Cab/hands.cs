/*
 * Turns the steering wheel's angle into inverse-kinematics goals for the two arms. Start records
 * the rest poses, then each Update clamps the angle and has RightHand and LeftHand place the goals
 * anew from them. The two methods mirror each other with the angle's sign flipped. Each is a chain
 * of overlapping ranges in which a later step overwrites an earlier one, so the steps must keep
 * their order. OnAnimatorIK passes the resulting world poses to the animator.
 */
#pragma warning disable CS8981 // the class keeps the design's lower-case name

using Jadde.Platform.Animation;

namespace Jadde.Game.World.Cab;

/// <summary>
/// The driver's hands on the steering wheel: each frame the moving hand goals follow the wheel's
/// angle hand over hand along the grip points of the rim, opening a hand (the animator's "rightOpen"
/// and "leftOpen") while it moves to a new grip; in the animator's IK pass the goals and the elbow
/// hints go to the animator.
/// </summary>
public sealed class hands : Behaviour
{
    public const string RightOpen = "rightOpen";
    public const string LeftOpen = "leftOpen";

    /// <summary>The wheel's angle beyond which the hands hold as they do at this angle.</summary>
    public const float AngleLimit = 340f;

    public Animator? animator;
    public float leftWeight = 1f;
    public float rightWeight = 1f;

    public Transform leftIkTarget = null!, leftIkTarget2 = null!, leftIkTarget3 = null!, leftIkTarget4 = null!, leftIkTarget5 = null!;
    public Transform rightIkTarget = null!, rightIkTarget2 = null!, rightIkTarget3 = null!, rightIkTarget4 = null!, rightIkTarget5 = null!;
    public Transform hintLeft = null!, hintRight = null!;

    public float wheelAngle;
    public float rightWrist;
    public float leftWrist;

    /// <summary>
    /// Fixed bases for the wrist bends. The goals and the fifth grip points are moved by this
    /// class, so bending from their live poses would add the bend again every frame.
    /// </summary>
    private Pose rightRest, leftRest, right3Rest, left3Rest, right5Rest, left5Rest;
    private HandController? wheel;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rightRest = Pose.Of(rightIkTarget);
        leftRest = Pose.Of(leftIkTarget);
        right3Rest = Pose.Of(rightIkTarget3);
        left3Rest = Pose.Of(leftIkTarget3);
        right5Rest = Pose.Of(rightIkTarget5);
        left5Rest = Pose.Of(leftIkTarget5);
        wheel = GetComponentInParent<HandController>();
    }

    protected override void Update()
    {
        float a = wheel ? wheel!.steerWheelAngle : 0f;
        // A non-finite angle counts as 0. The limit is also where the second wrist bend reaches
        // its full 60 degrees: 340 - 280 = 60.
        float A = float.IsFinite(a) ? Math.Clamp(a, -AngleLimit, AngleLimit) : 0f;
        wheelAngle = A;
        RightHand(A);
        LeftHand(A);
    }

    private void RightHand(float A)
    {
        // The wrist bends as the wheel turns from -40 to -100 (A = -70 gives 30), then starts over
        // for the new grip, from -280 to -340.
        rightWrist = Mathf.Clamp(A >= -190f ? -40f - A : -280f - A, 0f, 60f);
        // Must come first: the blends below that start from the goal's own pose need it back at
        // the rest grip.
        SetLocal(rightIkTarget, rightRest.rotation * Rotation.Euler(-rightWrist, 0f, 0.5f * rightWrist),
            rightRest.position - new Vector3(0.0013f * rightWrist, 0f, 0f));

        if (A > 60f)
        {
            // The share runs from 0 at 60 degrees to 1 at 90, so A = 75 is halfway to the second
            // grip.
            Blend(rightIkTarget, Pose.Of(rightIkTarget), rightIkTarget2, A / 30f - 2f);
            SetBool(RightOpen, true);
        }
        else
        {
            SetBool(RightOpen, false);
        }
        // Starts from the second grip, not from the goal, and so replaces the blend above.
        if (A > 90f) Blend(rightIkTarget, Pose.Of(rightIkTarget2), rightIkTarget3, A / 30f - 3f);
        if (A > 110f)
        {
            SetBool(RightOpen, false);
            // Local values of the grip are written to the goal, so both need the same parent
            // space.
            SetLocal(rightIkTarget, rightIkTarget3.localRotation * Rotation.Euler(-60f, 0f, 30f),
                rightIkTarget3.localPosition + new Vector3(0f, 0f, 0.078f));
        }
        if (A < -110f)
        {
            SetBool(RightOpen, true);
            Blend(rightIkTarget, Pose.Of(rightIkTarget), rightIkTarget4, A / -50f - 2f);
        }
        // By -150 the blend above has put the goal on the fourth grip, so this one leads from
        // there to the fifth, reached at -200.
        if (A < -150f) Blend(rightIkTarget, Pose.Of(rightIkTarget), rightIkTarget5, A / -50f - 3f);
        if (A < -190f)
        {
            SetBool(RightOpen, false);
            // This moves the grip point, not the goal; the blend above carries the goal along on
            // the next Update.
            SetLocal(rightIkTarget5, right5Rest.rotation * Rotation.Euler(-rightWrist, 0f, 0.5f * rightWrist),
                right5Rest.position - new Vector3(0f, 0f, 0.0016f * rightWrist));
        }
        if (A > 200f)
        {
            // The wrist straightens from -60 at 200 degrees to 0 at 260. At 200 the offset is
            // 0.0013 * 60 = 0.078 and the turn (-60, 0, 30), as in the hold above, so the hand
            // passes over without a jump while the third grip is at its rest pose.
            rightWrist = Mathf.Clamp(A - 260f, -60f, 0f);
            SetLocal(rightIkTarget, right3Rest.rotation * Rotation.Euler(rightWrist, 0f, -0.5f * rightWrist),
                right3Rest.position - new Vector3(0f, 0f, 0.0013f * rightWrist));
        }
    }

    private void LeftHand(float A)
    {
        leftWrist = Mathf.Clamp(A <= 190f ? A - 40f : A - 280f, 0f, 60f);
        SetLocal(leftIkTarget, leftRest.rotation * Rotation.Euler(-leftWrist, 0f, -0.5f * leftWrist),
            leftRest.position + new Vector3(0.0013f * leftWrist, 0f, 0f));

        if (A < -60f)
        {
            Blend(leftIkTarget, Pose.Of(leftIkTarget), leftIkTarget2, A / -30f - 2f);
            SetBool(LeftOpen, true);
        }
        else
        {
            SetBool(LeftOpen, false);
        }
        if (A < -90f) Blend(leftIkTarget, Pose.Of(leftIkTarget2), leftIkTarget3, A / -30f - 3f);
        if (A < -110f)
        {
            SetBool(LeftOpen, false);
            SetLocal(leftIkTarget, leftIkTarget3.localRotation * Rotation.Euler(-60f, 0f, -30f),
                leftIkTarget3.localPosition + new Vector3(0f, 0f, 0.078f));
        }
        if (A > 110f)
        {
            // Between 110 and 190 this overrides the false set earlier in the same call; the last
            // write decides.
            SetBool(LeftOpen, true);
            Blend(leftIkTarget, Pose.Of(leftIkTarget), leftIkTarget4, A / 50f - 2f);
        }
        if (A > 150f) Blend(leftIkTarget, Pose.Of(leftIkTarget), leftIkTarget5, A / 50f - 3f);
        if (A > 190f)
        {
            SetBool(LeftOpen, false);
            SetLocal(leftIkTarget5, left5Rest.rotation * Rotation.Euler(-leftWrist, 0f, -0.5f * leftWrist),
                left5Rest.position - new Vector3(0f, 0f, 0.0016f * leftWrist));
        }
        if (A < -200f)
        {
            // Stays positive, unlike rightWrist in the mirrored step, and is negated in the
            // rotation instead: -200 gives 60, -260 gives 0.
            leftWrist = Mathf.Clamp(A + 260f, 0f, 60f);
            SetLocal(leftIkTarget, left3Rest.rotation * Rotation.Euler(-leftWrist, 0f, -0.5f * leftWrist),
                left3Rest.position + new Vector3(0f, 0f, 0.0013f * leftWrist));
        }
    }

    public override void OnAnimatorIK(int layerIndex)
    {
        if (animator is null || !animator) return;
        animator.SetIKHintPositionWeight(AvatarIKHint.LeftElbow, leftWeight);
        animator.SetIKHintPositionWeight(AvatarIKHint.RightElbow, rightWeight);
        animator.SetIKHintPosition(AvatarIKHint.LeftElbow, hintLeft.position);
        animator.SetIKHintPosition(AvatarIKHint.RightElbow, hintRight.position);

        // One weight per arm drives position, rotation and elbow hint together.
        animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, leftWeight);
        animator.SetIKRotationWeight(AvatarIKGoal.LeftHand, leftWeight);
        animator.SetIKPositionWeight(AvatarIKGoal.RightHand, rightWeight);
        animator.SetIKRotationWeight(AvatarIKGoal.RightHand, rightWeight);
        animator.SetIKPosition(AvatarIKGoal.LeftHand, leftIkTarget.position);
        animator.SetIKRotation(AvatarIKGoal.LeftHand, leftIkTarget.rotation);
        animator.SetIKPosition(AvatarIKGoal.RightHand, rightIkTarget.position);
        animator.SetIKRotation(AvatarIKGoal.RightHand, rightIkTarget.rotation);
    }

    private void SetBool(string name, bool value)
    {
        // Without an animator the goals still move and only the flag is skipped.
        if (animator) animator!.SetBool(name, value);
    }

    private static void SetLocal(Transform t, Quaternion rotation, Vector3 position)
    {
        t.localRotation = rotation;
        t.localPosition = position;
    }

    /// <summary>Moves a goal from one world pose toward another: positions lerped, rotations normalised-lerped.</summary>
    private static void Blend(Transform target, Pose from, Transform to, float t)
    {
        // Callers pass shares beyond 1 once their range is over (A = 120 gives 2 in the first
        // right-hand blend); the clamp keeps the goal at the grip.
        t = Mathf.Clamp01(t);
        target.SetPositionAndRotation(Vector3.Lerp(from.worldPosition, to.position, t), Quaternion.Lerp(from.worldRotation, to.rotation, t));
    }

    /// <summary>A transform's local and world poses at one moment.</summary>
    private readonly record struct Pose(Quaternion rotation, Vector3 position, Quaternion worldRotation, Vector3 worldPosition)
    {
        public static Pose Of(Transform t) => new(t.localRotation, t.localPosition, t.rotation, t.position);
    }
}
