using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Game.World.Car;

namespace Jadde.Scenes.Models;

/// <summary>Small helpers that place drawn pieces of a scene: a mesh with a material on a named object.</summary>
public static class Props
{
    public static GameObject Piece(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null,
        Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    public static GameObject Block(string name, Vector3 size, Material material, Vector3 position, Transform? parent = null,
        Quaternion? rotation = null, float uvPerUnit = 0f) =>
        Piece(name, MeshBuilder.Box(size, uvPerUnit), material, position, parent, rotation);

    public static Light PointLight(string name, Vector3 position, Color color, float intensity, float range, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var light = go.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        return light;
    }

    /// <summary>A flat slab of ground whose top is at y = 0, with a collider the size of the slab.</summary>
    public static GameObject Ground(Vector3 size, Material material)
    {
        var ground = Block("Ground", size, material, new Vector3(0f, -size.Y * 0.5f, 0f));
        ground.AddComponent<BoxCollider>().size = size;
        return ground;
    }

    /// <summary>The scene's sun: a soft-shadowed directional light, with the ambient light that fills its shade.</summary>
    public static Light Sun(Quaternion rotation, float intensity, Color ambient)
    {
        var sun = new GameObject("Sun");
        sun.transform.localRotation = rotation;
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = intensity;
        light.shadows = LightShadows.Soft;
        RenderSettings.sun = light;
        RenderSettings.ambientLight = ambient;
        return light;
    }

    /// <summary>
    /// The player's driving camera: a "DrivingCamera" rig that follows the car, holding the tagged
    /// "Main Camera" that clears to the sky colour.
    /// </summary>
    public static GameObject DrivingCameraRig()
    {
        var rig = new GameObject("DrivingCamera");
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        view.transform.SetParent(rig.transform, false);
        var camera = view.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#8FB3D9");
        rig.AddComponent<PlayerDrivingCamera>();
        return rig;
    }

    /// <summary>A material that glows with its own colour (lamps, signs).</summary>
    public static Material Glowing(string name, Color color)
    {
        var material = new Material(name, color);
        material.emissionColor = color;
        return material;
    }
}
