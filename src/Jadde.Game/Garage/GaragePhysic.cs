/*
 * Copies each collider's world pose to the mesh at the same list index every frame, so suspension
 * travel shows on the car.
 */
using Jadde.Platform.Physics;

namespace Jadde.Game.Garage;

/// <summary>The four visible wheels of a displayed car follow its four wheel colliders.</summary>
public sealed class GaragePhysic : Behaviour
{
    public const int WheelCount = 4;

    public List<WheelCollider> m_WheelColliders = new();
    public List<GameObject> m_WheelMeshes = new();

    protected override void Update()
    {
        // The shortest list sets the limit: 4 colliders with 3 meshes move 3 wheels.
        int wheels = Math.Min(WheelCount, Math.Min(m_WheelColliders.Count, m_WheelMeshes.Count));
        for (int i = 0; i < wheels; i++)
        {
            m_WheelColliders[i].GetWorldPose(out var position, out var rotation);
            m_WheelMeshes[i].transform.SetPositionAndRotation(position, rotation);
        }
    }
}
