namespace Jadde.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, a main texture with its tiling, and named float, colour and texture
/// properties (shine, emission...). A material shared by many renderers changes them all; a renderer's
/// <see cref="Renderer.material"/> is its own copy.
/// </summary>
public sealed class Material
{
    /// <summary>The body shine amount, 0 (matt) to 1 (mirror-like).</summary>
    public const string ShineProperty = "_FresnelScale";

    /// <summary>Smoothness of ordinary surfaces, 0 to 1.</summary>
    public const string GlossinessProperty = "_Glossiness";

    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string EmissionColorProperty = "_EmissionColor";

    private static int nextId;

    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colorProps = new();
    private readonly Dictionary<string, Texture?> textures = new();
    private Color mainColor = Color.white;
    private Texture? mainTex;
    private System.Numerics.Vector2 scale = System.Numerics.Vector2.One;
    private System.Numerics.Vector2 offset;
    private int queue = RenderQueue.Geometry;
    private MaterialBlend blend = MaterialBlend.Opaque;

    public Material(string name = "Material")
    {
        this.name = name;
        instanceId = Interlocked.Increment(ref nextId);
    }

    public Material(string name, Color color, Texture? texture = null) : this(name)
    {
        mainColor = color;
        mainTex = texture;
    }

    /// <summary>A copy of another material with all its properties.</summary>
    public Material(Material source) : this(source.name)
    {
        CopyPropertiesFromMaterial(source);
    }

    public string name { get; set; }

    /// <summary>Unique per material in the process.</summary>
    public int instanceId { get; }

    /// <summary>Counts changes, so the front end can cache what it derives from a material.</summary>
    public int version { get; private set; }

    public Color color
    {
        get => mainColor;
        set { if (mainColor != value) { mainColor = value; version++; } }
    }

    public Texture? mainTexture
    {
        get => mainTex;
        set { if (!ReferenceEquals(mainTex, value)) { mainTex = value; version++; } }
    }

    /// <summary>Tiling of the main texture (repeats across the UV range).</summary>
    public System.Numerics.Vector2 mainTextureScale
    {
        get => scale;
        set { if (scale != value) { scale = value; version++; } }
    }

    public System.Numerics.Vector2 mainTextureOffset
    {
        get => offset;
        set { if (offset != value) { offset = value; version++; } }
    }

    /// <summary>Draw order: lower first; transparent surfaces come after opaque ones.</summary>
    public int renderQueue
    {
        get => queue;
        set { if (queue != value) { queue = value; version++; } }
    }

    /// <summary>How the surface blends with what is behind it.</summary>
    public MaterialBlend blendMode
    {
        get => blend;
        set
        {
            if (blend == value) return;
            blend = value;
            if (value == MaterialBlend.Transparent && queue < RenderQueue.Transparent) queue = RenderQueue.Transparent;
            else if (value != MaterialBlend.Transparent && queue >= RenderQueue.Transparent) queue = RenderQueue.Geometry;
            version++;
        }
    }

    public bool isTransparent => blend == MaterialBlend.Transparent;

    /// <summary>Shine of the body paint (<see cref="ShineProperty"/>), 0 when never set.</summary>
    public float shine
    {
        get => GetFloat(ShineProperty);
        set => SetFloat(ShineProperty, value);
    }

    /// <summary>Light the surface gives off by itself (lamps, screens); black when never set.</summary>
    public Color emissionColor
    {
        get => colorProps.TryGetValue(EmissionColorProperty, out var c) ? c : Color.black;
        set => SetColor(EmissionColorProperty, value);
    }

    public bool HasProperty(string property) =>
        property is ColorProperty or MainTextureProperty || floats.ContainsKey(property) || colorProps.ContainsKey(property) || textures.ContainsKey(property);

    public void SetFloat(string property, float value)
    {
        if (floats.TryGetValue(property, out var old) && old.Equals(value)) return;
        floats[property] = value;
        version++;
    }

    /// <summary>A float property; 0 when never set.</summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;

    public void SetInt(string property, int value) => SetFloat(property, value);

    public int GetInt(string property) => (int)GetFloat(property);

    public void SetColor(string property, Color value)
    {
        if (property == ColorProperty) { color = value; return; }
        if (colorProps.TryGetValue(property, out var old) && old == value) return;
        colorProps[property] = value;
        version++;
    }

    /// <summary>A colour property; clear black when never set.</summary>
    public Color GetColor(string property)
    {
        if (property == ColorProperty) return mainColor;
        return colorProps.TryGetValue(property, out var v) ? v : Color.clear;
    }

    public void SetTexture(string property, Texture? value)
    {
        if (property == MainTextureProperty) { mainTexture = value; return; }
        textures[property] = value;
        version++;
    }

    public Texture? GetTexture(string property) =>
        property == MainTextureProperty ? mainTex : textures.TryGetValue(property, out var t) ? t : null;

    public void CopyPropertiesFromMaterial(Material source)
    {
        mainColor = source.mainColor;
        mainTex = source.mainTex;
        scale = source.scale;
        offset = source.offset;
        queue = source.queue;
        blend = source.blend;
        floats.Clear();
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        colorProps.Clear();
        foreach (var kv in source.colorProps) colorProps[kv.Key] = kv.Value;
        textures.Clear();
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        version++;
    }

    public override string ToString() => $"Material '{name}'";
}
