using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>
/// Base of components that draw something with materials. Enabled renderers on active objects are
/// listed in the scene's <see cref="RenderRegistry"/> for the front end.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] slots = new Material?[1];
    private bool[] ownInstance = new bool[1];
    internal int registryIndex = -1;

    /// <summary>Whether the object throws shadows on others.</summary>
    public bool castShadows { get; set; } = true;

    public bool receiveShadows { get; set; } = true;

    /// <summary>Turns drawing off while keeping the component enabled (unlike <see cref="Behaviour.enabled"/>, it keeps the registry entry).</summary>
    public bool forceRenderingOff { get; set; }

    /// <summary>The first material slot, shared with whoever else uses the material.</summary>
    public Material? sharedMaterial
    {
        get => slots[0];
        set
        {
            slots[0] = value;
            ownInstance[0] = false;
        }
    }

    /// <summary>All material slots (a copy of the array; the materials themselves are shared).</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])slots.Clone();
        set
        {
            var copy = value is { Length: > 0 } ? (Material?[])value.Clone() : new Material?[1];
            slots = copy;
            ownInstance = new bool[copy.Length];
        }
    }

    public int materialCount => slots.Length;

    /// <summary>The material of a slot without making a copy (the front end reads this).</summary>
    public Material? GetSharedMaterial(int slot) => (uint)slot < (uint)slots.Length ? slots[slot] : null;

    /// <summary>
    /// This renderer's own copy of the first material, made on first access, so that changing it
    /// leaves every other user of the shared material alone.
    /// </summary>
    public Material material
    {
        get => Instance(0);
        set
        {
            slots[0] = value;
            ownInstance[0] = true;
        }
    }

    /// <summary>This renderer's own copies of every material slot.</summary>
    public Material[] materials
    {
        get
        {
            var result = new Material[slots.Length];
            for (int i = 0; i < slots.Length; i++) result[i] = Instance(i);
            return result;
        }
        set
        {
            sharedMaterials = value;
            for (int i = 0; i < ownInstance.Length; i++) ownInstance[i] = true;
        }
    }

    private Material Instance(int slot)
    {
        if (ownInstance[slot] && slots[slot] is { } own) return own;
        var source = slots[slot];
        var copy = source is null ? new Material("Default") : new Material(source) { name = source.name + " (Instance)" };
        slots[slot] = copy;
        ownInstance[slot] = true;
        return copy;
    }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Enabled, on an active object and not forced off: the front end draws it.</summary>
    public bool isVisible => isActiveAndEnabled && !forceRenderingOff;

    protected override void OnEnable() => gameObject.scene.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => gameObject.scene.FindSystem<RenderRegistry>()?.Remove(this);
}
