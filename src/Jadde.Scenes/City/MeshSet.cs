namespace Jadde.Scenes.City;

/// <summary>
/// Gathers the pieces of one part of the city by material and turns them into one drawn object per
/// material, so a block of many boxes costs a handful of draws.
/// </summary>
internal sealed class MeshSet
{
    private readonly List<(Material material, MeshBuilder builder)> parts = new();

    public MeshBuilder For(Material material)
    {
        foreach (var (m, b) in parts)
            if (ReferenceEquals(m, material)) return b;
        var builder = new MeshBuilder();
        parts.Add((material, builder));
        return builder;
    }

    /// <summary>Makes the drawn objects under the parent, one per material, named after it.</summary>
    public void Emit(Transform parent, bool castShadows = true)
    {
        foreach (var (material, builder) in parts)
        {
            var mesh = builder.ToMesh(parent.gameObject.name + " " + material.name);
            if (mesh.vertexCount == 0) continue;
            var go = new GameObject(material.name);
            go.transform.SetParent(parent, false);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = material;
            renderer.castShadows = castShadows;
        }
        parts.Clear();
    }
}
