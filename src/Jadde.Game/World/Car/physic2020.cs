/*
 * Every frame copies each wheel collider's world pose to its paired mesh, so the drawn wheels show
 * where the physics has put them.
 */
using Jadde.Platform.Physics;

namespace Jadde.Game.World.Car;

/// <summary>Keeps four wheel meshes on their wheel colliders' poses. It steers and drives nothing itself.</summary>
public sealed class physic2020 : Behaviour
{
    public float m_horizontalInput, m_verticalInput;
    public WheelCollider? frontDriverW, frontPassengerW, rearDriverW, rearPassengerW;
    public Transform? frontDriverT, frontPassengerT, rearDriverT, rearPassengerT;
    public float maxSteerAngle = 30f;
    public float motorForce = 50f;

    protected override void Update()
    {
        Follow(frontDriverW, frontDriverT);
        Follow(frontPassengerW, frontPassengerT);
        Follow(rearDriverW, rearDriverT);
        Follow(rearPassengerW, rearPassengerT);
    }

    private static void Follow(WheelCollider? wheel, Transform? mesh)
    {
        // An unassigned collider or mesh skips just that pair; the other wheels still follow.
        if (wheel is null || mesh is null) return;
        // The pose is in world space, so it goes to the world properties, whatever the mesh's
        // parent.
        wheel.GetWorldPose(out var position, out var rotation);
        mesh.position = position;
        mesh.rotation = rotation;
    }
}
