using Jadde.Game.Save;
using Jadde.Game.World.Cab;
using Jadde.Platform.Animation;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Models;

namespace Jadde.Game.Tests.Cab;

/// <summary>
/// A level of one parked car, turned a quarter round, and the package's mobile buttons object; the
/// tests look at the car's cab: its steering wheel, the driver's hand goals and animator.
/// </summary>
internal sealed class CabRig : IDisposable
{
    public const string SceneName = "CabRig";

    public CabRig(ControllerType controller = ControllerType.Keyboard, MobileController mobile = MobileController.TouchScreen, bool buttons = true)
    {
        var list = new BuildList().Add(SceneName, scene =>
        {
            var car = EngineObject.Instantiate(CarCatalogue.LevelTemplate(0), new Vector3(0f, 0.5f, 0f), Rotation.Euler(0f, 90f, 0f));
            car.GetComponent<Rigidbody>()!.isKinematic = true;
            var holder = new GameObject("Mobile Buttons");
            // Untagged, the buttons would tag themselves.
            holder.tag = buttons ? HandController.MobileButtonsTag : "Elsewhere";
            Mobile = holder.AddComponent<MobileInputs>();
            // The tests set the buttons' inputs themselves.
            Mobile.enabled = false;
        });
        Host = new HeadlessHost(list);
        Host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        var settings = VehicleSettings.Instance;
        settings.controllerType = controller;
        settings.mobileController = mobile;
        Host.Load(SceneName);
        Controller = Host.Single<HandController>();
        Hands = Host.Single<hands>();
        Wheel = Controller.steerWheel;
        WheelRest = Wheel.localRotation;
        RightRest = (Hands.rightIkTarget.localPosition, Hands.rightIkTarget.localRotation);
        Right3Rest = (Hands.rightIkTarget3.localPosition, Hands.rightIkTarget3.localRotation);
        Left5Rest = (Hands.leftIkTarget5.localPosition, Hands.leftIkTarget5.localRotation);
    }

    public HeadlessHost Host { get; }
    public MobileInputs Mobile { get; private set; } = null!;
    public HandController Controller { get; }
    public hands Hands { get; }
    public Transform Wheel { get; }
    public Quaternion WheelRest { get; }
    public (Vector3 position, Quaternion rotation) RightRest { get; }
    public (Vector3 position, Quaternion rotation) Right3Rest { get; }
    public (Vector3 position, Quaternion rotation) Left5Rest { get; }

    public Animator Animator => Hands.GetComponent<Animator>()!;

    /// <summary>Holds the wheel at an angle, as if the steering had put it there, and runs a frame.</summary>
    public CabRig HoldAt(float angle)
    {
        Controller.controlled = false;
        Controller.steerWheelAngle = angle;
        Host.Step();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
