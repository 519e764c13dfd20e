using Jadde.Game.World.Cab;
using Jadde.Game.World.Instruments;
using Jadde.Platform.Animation;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Cab;

/// <summary>
/// The cab of a drivable car: a steering wheel in front of the driver's seat (the left one) with the
/// grip points of both hands on its rim, and a driver of simple shapes (torso, neck, head, two arms
/// of upper arm, forearm and hand with fingers) whose animator bends the arms onto the wheel. The
/// driver shows once the wheel starts.
/// </summary>
internal static class DriverCab
{
    public const string CabName = "Cab";
    public const string WheelName = "Steering Wheel";
    public const string DriverName = "Driver";

    private const float RimRadius = 0.17f;
    private const float UpperArmLength = 0.3f;
    private const float ForearmLength = 0.29f;
    private const float ShoulderHalfWidth = 0.17f;

    /// <summary>The column's slope: the wheel's face leans back this far from upright.</summary>
    private const float WheelLean = 25f;

    /// <summary>Clock angles (degrees clockwise from the top, as the driver sees the wheel) of the right hand's grips; the left hand's mirror them.</summary>
    private static readonly float[] RightGrips = [60f, -30f, -80f, 180f, 260f];

    private static readonly Material Skin = CarMaterials.Surface("Driver skin", "#C98E68", 0.2f);
    private static readonly Material Shirt = CarMaterials.Surface("Driver shirt", "#3A5F8A", 0.1f);
    private static readonly Material Hair = CarMaterials.Surface("Driver hair", "#2B1D14", 0.15f);

    /// <summary>Adds the cab under the car's root, sized to its cabin.</summary>
    public static GameObject Build(GameObject car, CarProfile profile)
    {
        var s = profile.Shape;
        float seatZ = s.WindscreenTop - 0.4f;
        float seatX = -(profile.CabinHalfWidth(seatZ) - 0.05f) * 0.5f;
        // The interior's dashboard: the wheel stands just behind it, its top above it.
        float dashZ = s.WindscreenTop + (s.WindscreenBase - s.WindscreenTop) * 0.55f;
        float dashTop = profile.CabinFoot(dashZ) + 0.05f;
        var wheelCentre = new Vector3(seatX, dashTop - 0.06f, dashZ - 0.2f);
        // The hood view looks straight ahead from the eyes, so they sit low and close enough to see the
        // wheel's top half and the hands on it.
        var eyes = wheelCentre + new Vector3(0f, 0.2f, -0.42f);
        var shoulders = eyes + new Vector3(0f, -0.19f, -0.03f);
        float headroom = profile.CabinTop(eyes.Z) - eyes.Y;

        var cab = new GameObject(CabName);
        cab.transform.SetParent(car.transform, false);
        var wheel = SteeringWheel(cab.transform, wheelCentre);
        var column = Props.Piece("Steering Column", MeshBuilder.Cylinder(0.025f, 0.5f, 10), CarMaterials.Trim,
            wheelCentre + Vector3.Transform(new Vector3(0f, -0.25f, 0f), wheel.localRotation), cab.transform, wheel.localRotation);
        column.GetComponent<MeshRenderer>()!.castShadows = false;

        Instruments(cab.transform, new Vector3(seatX, dashTop, dashZ), eyes);
        var driver = Driver(cab.transform, shoulders, eyes - shoulders, headroom, wheel);
        var controller = cab.AddComponent<HandController>();
        controller.steerWheel = wheel;
        controller.hands = driver;
        return cab;
    }

    /// <summary>
    /// The rev counter and the speedometer in a housing on the dashboard, seen from the driver's eyes
    /// through the top half of the steering wheel.
    /// </summary>
    private static void Instruments(Transform cab, Vector3 dashTopCentre, Vector3 eyes)
    {
        var housingCentre = dashTopCentre + new Vector3(0f, 0.04f, -0.075f);
        CabGauges.Housing(cab, "Instrument Housing", housingCentre, new Vector3(0.2f, 0.08f, 0.06f), eyes);
        var face = housingCentre + Rotation.LookRotation(eyes - housingCentre).Rotate(new Vector3(0f, 0f, 0.031f));
        const float Radius = 0.033f, Apart = 0.047f;
        CabGauges.Dial<RpmNeedle>(cab, "Rev Counter", face + new Vector3(-Apart, 0f, 0f), eyes, Radius, CabGauges.Revs, 0f, 0f);
        CabGauges.Dial<SpeedNeedle>(cab, "Speedometer", face + new Vector3(Apart, 0f, 0f), eyes, Radius, CabGauges.CarSpeed,
            SpeedNeedle.FixedTilt, 0f);
    }

    private static Transform SteeringWheel(Transform cab, Vector3 centre)
    {
        var wheel = new GameObject(WheelName).transform;
        wheel.SetParent(cab, false);
        wheel.localPosition = centre;
        // The wheel turns about its own y, which runs up the column toward the driver; its z points to twelve o'clock.
        wheel.localRotation = Rotation.AngleAxis(-(90f - WheelLean), Vector3.UnitX);

        Props.Piece("Rim", RimMesh.Value, CarMaterials.Trim, Vector3.Zero, wheel);
        Props.Piece("Hub", MeshBuilder.Cylinder(0.05f, 0.05f, 16), CarMaterials.DarkMetal, Vector3.Zero, wheel);
        foreach (float clock in new[] { 90f, -90f, 180f })
            Props.Piece("Spoke", MeshBuilder.Box(new Vector3(0.025f, 0.015f, RimRadius)), CarMaterials.DarkMetal,
                Rotation.AngleAxis(clock, Vector3.UnitY).Rotate(new Vector3(0f, 0f, RimRadius * 0.5f)), wheel, Rotation.AngleAxis(clock, Vector3.UnitY));
        return wheel;
    }

    private static readonly Lazy<Mesh> RimMesh = new(() =>
    {
        const int Segments = 28;
        var mesh = new MeshBuilder();
        float chord = 2f * MathF.PI * RimRadius / Segments * 1.15f;
        for (int i = 0; i < Segments; i++)
        {
            var turn = Rotation.AngleAxis(360f * i / Segments, Vector3.UnitY);
            mesh.AddBox(new Vector3(chord, 0.028f, 0.028f), turn.Rotate(new Vector3(0f, 0f, RimRadius)), turn);
        }
        return mesh.ToMesh("Steering wheel rim");
    });

    private static GameObject Driver(Transform cab, Vector3 shoulders, Vector3 eyes, float headroom, Transform wheel)
    {
        var driver = new GameObject(DriverName);
        driver.transform.SetParent(cab, false);
        driver.transform.localPosition = shoulders;
        driver.SetActive(false);
        var d = driver.transform;

        float torso = 0.5f;
        Props.Piece("Torso", MeshBuilder.Capsule(0.15f, torso, 12), Shirt, new Vector3(0f, -torso * 0.5f + 0.07f, -0.03f), d,
            Rotation.AngleAxis(-10f, Vector3.UnitX)).transform.localScale = new Vector3(1.25f, 1f, 0.75f);
        float headRadius = Math.Clamp(headroom * 0.6f, 0.06f, 0.1f);
        var headCentre = eyes - new Vector3(0f, headRadius * 0.15f, headRadius * 0.9f);
        var head = Props.Piece("Head", MeshBuilder.Sphere(headRadius, 14, 8), Skin, headCentre, d);
        Props.Piece("Hair", MeshBuilder.Sphere(headRadius * 1.04f, 14, 8), Hair, new Vector3(0f, headRadius * 0.25f, -headRadius * 0.15f), head.transform)
            .transform.localScale = new Vector3(1f, 0.8f, 1f);
        Props.Piece("Neck", MeshBuilder.Cylinder(0.045f, 0.1f, 10), Skin, new Vector3(0f, 0.05f, headCentre.Z * 0.5f), d);
        var eyePoint = new GameObject("Eyes");
        eyePoint.transform.SetParent(head.transform, false);
        eyePoint.transform.localPosition = eyes - headCentre;
        eyePoint.AddComponent<DriverEyes>();

        var animator = driver.AddComponent<Animator>();
        animator.AddParameter(hands.RightOpen, AnimatorControllerParameterType.Bool);
        animator.AddParameter(hands.LeftOpen, AnimatorControllerParameterType.Bool);
        var (rightUpper, rightFore, rightHand, rightFingers) = Arm(d, "Right", new Vector3(ShoulderHalfWidth, 0f, 0f));
        var (leftUpper, leftFore, leftHand, leftFingers) = Arm(d, "Left", new Vector3(-ShoulderHalfWidth, 0f, 0f));
        (animator.rightUpperArm, animator.rightForearm, animator.rightHand) = (rightUpper, rightFore, rightHand);
        (animator.leftUpperArm, animator.leftForearm, animator.leftHand) = (leftUpper, leftFore, leftHand);
        HandLayer(animator, "Right Hand", rightFingers, hands.RightOpen);
        HandLayer(animator, "Left Hand", leftFingers, hands.LeftOpen);

        var grips = driver.AddComponent<hands>();
        grips.rightIkTarget = Grip(wheel, "Right Grip", RightGrips[0]);
        grips.rightIkTarget2 = Grip(wheel, "Right Grip 2", RightGrips[1]);
        grips.rightIkTarget3 = Grip(wheel, "Right Grip 3", RightGrips[2]);
        grips.rightIkTarget4 = Grip(wheel, "Right Grip 4", RightGrips[3]);
        grips.rightIkTarget5 = Grip(wheel, "Right Grip 5", RightGrips[4]);
        grips.leftIkTarget = Grip(wheel, "Left Grip", -RightGrips[0]);
        grips.leftIkTarget2 = Grip(wheel, "Left Grip 2", -RightGrips[1]);
        grips.leftIkTarget3 = Grip(wheel, "Left Grip 3", -RightGrips[2]);
        grips.leftIkTarget4 = Grip(wheel, "Left Grip 4", -RightGrips[3]);
        grips.leftIkTarget5 = Grip(wheel, "Left Grip 5", -RightGrips[4]);
        grips.hintRight = Marker(d, "Right Elbow Hint", new Vector3(0.45f, -0.35f, 0.1f));
        grips.hintLeft = Marker(d, "Left Elbow Hint", new Vector3(-0.45f, -0.35f, 0.1f));
        return driver;
    }

    /// <summary>An arm hanging forward from the shoulder: bones along their own z, each with its shape.</summary>
    private static (Transform upper, Transform fore, Transform hand, Transform fingers) Arm(Transform driver, string side, Vector3 shoulder)
    {
        var upper = Marker(driver, side + " Upper Arm", shoulder);
        upper.localRotation = Rotation.LookRotation(new Vector3(0f, -0.6f, 1f));
        Props.Piece("Sleeve", MeshBuilder.Capsule(0.05f, UpperArmLength + 0.06f, 10), Shirt, new Vector3(0f, 0f, UpperArmLength * 0.5f), upper,
            Rotation.AngleAxis(90f, Vector3.UnitX));
        var fore = Marker(upper, side + " Forearm", new Vector3(0f, 0f, UpperArmLength));
        Props.Piece("Forearm", MeshBuilder.Capsule(0.04f, ForearmLength + 0.04f, 10), Skin, new Vector3(0f, 0f, ForearmLength * 0.5f), fore,
            Rotation.AngleAxis(90f, Vector3.UnitX));
        var hand = Marker(fore, side + " Hand", new Vector3(0f, 0f, ForearmLength));
        Props.Block("Palm", new Vector3(0.075f, 0.03f, 0.08f), Skin, new Vector3(0f, 0f, 0.035f), hand);
        var fingers = Marker(hand, side + " Fingers", new Vector3(0f, 0f, 0.075f));
        Props.Block("Fingers", new Vector3(0.07f, 0.022f, 0.065f), Skin, new Vector3(0f, 0f, 0.03f), fingers);
        return (upper, fore, hand, fingers);
    }

    /// <summary>Fingers curled round the rim, or straight while the hand lets go and moves to a new grip.</summary>
    private static void HandLayer(Animator animator, string name, Transform fingers, string openFlag)
    {
        var layer = animator.AddLayer(name);
        var grip = layer.AddState("Grip", new AnimatorPose(fingers, Rotation.AngleAxis(80f, Vector3.UnitX)));
        var open = layer.AddState("Open", new AnimatorPose(fingers, Rotation.AngleAxis(-10f, Vector3.UnitX)));
        layer.AddTransition(grip, open, openFlag, true, 0.12f);
        layer.AddTransition(open, grip, openFlag, false, 0.12f);
    }

    /// <summary>A grip point on the rim: the wrist just on the driver's side, fingers reaching over the rim, the back of the hand outward.</summary>
    private static Transform Grip(Transform wheel, string name, float clock)
    {
        var turn = Rotation.AngleAxis(clock, Vector3.UnitY);
        var grip = Marker(wheel, name, turn.Rotate(new Vector3(0f, 0.05f, RimRadius + 0.01f)));
        grip.localRotation = turn * Rotation.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        return grip;
    }

    private static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }
}
