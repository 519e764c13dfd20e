using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>
/// How a part's look goes onto a tagged object, shared by the shops and the saved-parts applier so
/// both dress a car the same way.
/// </summary>
public static class PartDressing
{
    /// <summary>
    /// The look of an item; an index the list does not have gives item 0, the stock part, so a record
    /// written for another car's longer list never leaves a car half dressed.
    /// </summary>
    public static T? ItemOrStock<T>(IReadOnlyList<T> looks, int item) where T : class
    {
        if (looks.Count == 0) return null;
        return (uint)item < (uint)looks.Count ? looks[item] : looks[0];
    }

    /// <summary>The object's renderer draws the material itself (shared, as paints are).</summary>
    public static void SetMaterial(GameObject target, Material? look)
    {
        if (look is null || target.GetComponent<Renderer>() is not { } renderer) return;
        renderer.sharedMaterial = look;
    }

    public static void SetMesh(GameObject target, Mesh? look)
    {
        if (look is null || target.GetComponent<MeshFilter>() is not { } filter) return;
        filter.sharedMesh = look;
    }

    /// <summary>The texture goes on the object's own copy of its material, so other objects keep theirs.</summary>
    public static void SetMainTexture(GameObject target, Texture? look)
    {
        if (look is null || target.GetComponent<Renderer>() is not { } renderer) return;
        renderer.material.mainTexture = look;
    }

    public static void SetSuspension(GameObject target, float distance)
    {
        if (target.GetComponent<WheelCollider>() is { } wheel) wheel.suspensionDistance = distance;
    }

    /// <summary>The active objects of the scene with the tag, into a list the caller keeps.</summary>
    public static void FindTagged(Scene scene, string tag, List<GameObject> into) => scene.FindGameObjectsWithTag(tag, into);
}
