using Jadde.Platform.Physics;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Patrol;

/// <summary>
/// The look of a city car built from a catalogue car's shapes: body in a paint of its own, glass,
/// interior and four wheels, without the player car's tagged parts (the part shops and counters find
/// those by tag, and must only ever find the player's).
/// </summary>
internal static class PatrolCarShell
{
    /// <summary>Builds the shell under the root; returns the four wheel objects, front left, front right, rear left, rear right.</summary>
    public static Transform[] Build(GameObject root, int carIndex, Material paint, Material stripe)
    {
        var model = CarModel.Of(carIndex);
        Part(root, "Body", model.CityBody,
            [paint, CarMaterials.Trim, CarMaterials.Chrome, stripe, CarMaterials.HeadLamp, CarMaterials.TailLamp, CarMaterials.Plate, CarMaterials.Indicator]);
        Part(root, "Glass", model.Glass, [CarMaterials.Glass]).GetComponent<MeshRenderer>()!.castShadows = false;
        // The interior lies inside the body's own shadow.
        Part(root, "Interior", model.Interior, [CarMaterials.Interior]).GetComponent<MeshRenderer>()!.castShadows = false;

        var s = model.Car.Shape;
        var wheels = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var wheel = new GameObject("Wheel " + CarModel.WheelNames[i]);
            wheel.transform.SetParent(root.transform, false);
            wheel.transform.localPosition = model.Layout.Wheels[i];
            // The wheel meshes face +x; the left ones are turned round to face outward.
            var turn = model.Layout.Wheels[i].X < 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
            // City wheels: plainer meshes; the rim sits inside the tyre's shadow.
            var tyre = Part(wheel, "Tyre", WheelMeshes.CityTyre(s.RimRatio), [CarMaterials.Rubber]);
            tyre.transform.localRotation = turn;
            tyre.transform.localScale = new Vector3(s.WheelWidth, s.WheelRadius, s.WheelRadius);
            var rim = Part(wheel, "Rim", WheelMeshes.CityRim, [CarMaterials.Alloy, CarMaterials.Alloy, CarMaterials.DarkMetal]);
            rim.GetComponent<MeshRenderer>()!.castShadows = false;
            rim.transform.localRotation = turn;
            float rimRadius = s.WheelRadius * s.RimRatio;
            rim.transform.localScale = new Vector3(s.WheelWidth * 0.92f, rimRadius, rimRadius);
            wheels[i] = wheel.transform;
        }
        return wheels;
    }

    /// <summary>A box collider round the body, from just above the ground to the roof.</summary>
    public static BoxCollider Hull(GameObject root, int carIndex)
    {
        var s = CarModel.Of(carIndex).Car.Shape;
        var hull = new GameObject("Body Collider");
        hull.transform.SetParent(root.transform, false);
        var box = hull.AddComponent<BoxCollider>();
        float bottom = s.GroundClearance + 0.04f;
        box.center = new Vector3(0f, (bottom + s.RoofHeight) * 0.5f, (s.Front + s.Rear) * 0.5f);
        box.size = new Vector3(s.HalfWidth * 2f, s.RoofHeight - bottom, s.Length);
        return box;
    }

    public static CarShape Shape(int carIndex) => CarModel.Of(carIndex).Car.Shape;

    public static float Mass(int carIndex) => CarModel.Of(carIndex).Car.Mass;

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material[] materials)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = materials;
        return go;
    }
}
