using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>
/// The scene's drawable things, kept up to date as components are enabled and disabled, so that the
/// front end draws from these lists without walking the object tree. Also holds the scene's
/// <see cref="RenderSettings"/>.
/// </summary>
public sealed class RenderRegistry : SceneSystem
{
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<StripRenderer> strips = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<LensFlare> flares = new();
    private bool camerasSorted = true;

    /// <summary>Ambient light, fog and sky of this scene.</summary>
    public RenderSettingsData settings { get; } = new();

    /// <summary>Enabled mesh renderers on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    /// <summary>Enabled line and trail renderers on active objects.</summary>
    public IReadOnlyList<StripRenderer> Strips => strips;

    /// <summary>Enabled cameras, lowest depth first (equal depths in the order they were enabled).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!camerasSorted) SortCameras();
            return cameras;
        }
    }

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<LensFlare> Flares => flares;

    internal void Add(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                AddIndexed(meshRenderers, m);
                break;
            case StripRenderer s:
                AddIndexed(strips, s);
                break;
        }
    }

    internal void Remove(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                RemoveIndexed(meshRenderers, m);
                break;
            case StripRenderer s:
                RemoveIndexed(strips, s);
                break;
        }
    }

    // Renderers remember their slot so that removal does not search; order among them is not promised.
    private static void AddIndexed<T>(List<T> list, T r) where T : Renderer
    {
        if (r.registryIndex >= 0) return;
        r.registryIndex = list.Count;
        list.Add(r);
    }

    private static void RemoveIndexed<T>(List<T> list, T r) where T : Renderer
    {
        int i = r.registryIndex;
        if (i < 0 || i >= list.Count || !ReferenceEquals(list[i], r)) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list[i].registryIndex = i;
        list.RemoveAt(last);
        r.registryIndex = -1;
    }

    internal void Add(Camera c)
    {
        if (cameras.Contains(c)) return;
        cameras.Add(c);
        camerasSorted = false;
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void CameraOrderChanged() => camerasSorted = false;

    internal void Add(Light l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(LensFlare f)
    {
        if (!flares.Contains(f)) flares.Add(f);
    }

    internal void Remove(LensFlare f) => flares.Remove(f);

    // Insertion sort: stable, no allocation, and the list is nearly sorted already.
    private void SortCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].depth > c.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
        camerasSorted = true;
    }

    internal Camera? MainCamera()
    {
        var list = Cameras;
        for (int i = 0; i < list.Count; i++)
            if (list[i].CompareTag(Camera.MainCameraTag)) return list[i];
        return list.Count > 0 ? list[0] : null;
    }

    public override void Unload()
    {
        meshRenderers.Clear();
        strips.Clear();
        cameras.Clear();
        lights.Clear();
        flares.Clear();
    }
}
