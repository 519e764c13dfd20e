using System.Numerics;
using Raylib_cs;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// The one shader every surface is lit with: a directional sun with its shadow map, ambient light from
/// sky and ground, a few point and spot lights, a highlight and sky reflection driven by the material's
/// shine, emission, and fog that also fades everything out at the camera's far clip.
/// </summary>
public sealed unsafe class LightingShader : IDisposable
{
    public const int MaxPointLights = 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec4 fragShadowPos;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragShadowPos = lightVP * vec4(world.xyz + fragNormal * 0.04, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec4 fragShadowPos;
        out vec4 finalColor;

        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float shine;
        uniform float gloss;
        uniform float alphaCutoff;

        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 viewPos;

        uniform int shadowMode;
        uniform float shadowTexel;
        uniform float shadowStrength;
        uniform vec3 shadowCenter;
        uniform float shadowRadius;

        uniform int pointCount;
        uniform vec4 pointPosition[4];
        uniform vec4 pointColor[4];
        uniform vec4 pointDirection[4];

        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform vec2 farFade;

        float sunVisibility(vec3 n, vec3 l)
        {
        #if SHADOWS == 0
            return 1.0;
        #else
            if (shadowMode == 0) return 1.0;
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = mix(0.0025, 0.0006, clamp(dot(n, l), 0.0, 1.0));
            float lit = 0.0;
        #if SHADOWS == 2
            if (shadowMode == 2)
            {
                // Five taps, the middle and the four diagonals: soft enough, and half the work of nine.
                lit = p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
                for (int k = 0; k < 4; k++)
                {
                    vec2 o = vec2(k < 2 ? -1.0 : 1.0, (k & 1) == 0 ? -1.0 : 1.0) * shadowTexel;
                    lit += p.z - bias > texture(shadowMap, p.xy + o).r ? 0.0 : 1.0;
                }
                lit /= 5.0;
            }
            else
        #endif
            {
                lit = p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
            }
            // Shadows fade out toward the edge of the shadowed area instead of stopping at a line.
            float edge = smoothstep(shadowRadius * 0.75, shadowRadius, distance(fragPosition.xz, shadowCenter.xz));
            return mix(1.0 - shadowStrength * (1.0 - lit), 1.0, edge);
        #endif
        }

        vec3 environment(vec3 r)
        {
            return r.y >= 0.0 ? mix(skyHorizon, skyTop, sqrt(r.y)) : mix(skyHorizon, ambientGround, clamp(-r.y * 3.0, 0.0, 1.0));
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * baseColor * fragColor;
            if (albedo.a < alphaCutoff) discard;

            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 l = -sunDirection;
            float smoothness = max(gloss, shine);
            float power = mix(8.0, 180.0, smoothness * smoothness);
            float specularLevel = 0.04 + 0.96 * smoothness * smoothness;

            float ndl = max(dot(n, l), 0.0);
            float visible = ndl > 0.0 ? sunVisibility(n, l) : 1.0;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 diffuseLight = ambient + sunColor * ndl * visible;
        #if SPECULAR
            vec3 h = normalize(l + v);
            float specular = pow(max(dot(n, h), 0.0), power) * specularLevel * step(0.0, ndl);
            vec3 specularLight = sunColor * specular * visible;
        #else
            vec3 specularLight = vec3(0.0);
        #endif

            for (int i = 0; i < MAX_LIGHTS; i++)
            {
                if (i >= pointCount) break;
                vec3 toLight = pointPosition[i].xyz - fragPosition;
                float d = length(toLight);
                vec3 pl = toLight / max(d, 1e-4);
                float reach = clamp(1.0 - d / pointPosition[i].w, 0.0, 1.0);
                float falloff = reach * reach;
                if (pointDirection[i].w > -1.5)
                    falloff *= smoothstep(pointDirection[i].w, mix(pointDirection[i].w, 1.0, 0.3), dot(-pl, pointDirection[i].xyz));
                float pndl = max(dot(n, pl), 0.0);
                diffuseLight += pointColor[i].rgb * pndl * falloff;
            #if SPECULAR
                specularLight += pointColor[i].rgb * pow(max(dot(n, normalize(pl + v)), 0.0), power) * specularLevel * falloff * step(0.0, pndl);
            #endif
            }

            vec3 color = albedo.rgb * diffuseLight + specularLight;
        #if SPECULAR
            // A shiny body mirrors the sky, most at grazing angles.
            float fresnel = pow(1.0 - max(dot(n, v), 0.0), 4.0);
            color = mix(color, environment(reflect(-v, n)) * mix(1.0, visible, 0.6), shine * (0.12 + 0.6 * fresnel));
        #else
            // Without highlights a shiny body still takes a little of the sky's colour.
            color = mix(color, skyHorizon * mix(1.0, visible, 0.6), shine * 0.12);
        #endif
            color += emission;

            float dist = distance(viewPos, fragPosition);
            float fogAmount = 0.0;
            if (fog.x > 0.5 && fog.x < 1.5) fogAmount = clamp((dist - fog.z) / max(fog.w - fog.z, 1e-3), 0.0, 1.0);
            else if (fog.x > 1.5 && fog.x < 2.5) fogAmount = 1.0 - exp(-fog.y * dist);
            else if (fog.x > 2.5) fogAmount = 1.0 - exp(-(fog.y * dist) * (fog.y * dist));
            fogAmount = max(fogAmount, smoothstep(farFade.x, farFade.y, dist));
            finalColor = vec4(mix(color, fogColor, fogAmount), albedo.a);
        }
        """;

    // The same surfaces drawn many at once: each instance brings its own model matrix. Its attribute has a
    // place of its own: raylib attaches the instances' buffer to the mesh's vertex array, and where the
    // linker chose a slot of the mesh's own attributes, that would overwrite them for every later draw.
    private static readonly string InstancedVertexSource = VertexSource
        .Replace("uniform mat4 matModel;", "layout(location = 10) in mat4 instanceTransform;")
        .Replace("uniform mat4 matNormal;", "")
        .Replace("vec4 world = matModel * vec4(vertexPosition, 1.0);", "vec4 world = instanceTransform * vec4(vertexPosition, 1.0);")
        .Replace("fragNormal = normalize(mat3(matNormal) * vertexNormal);", "fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);")
        .Replace("gl_Position = mvp * vec4(vertexPosition, 1.0);", "gl_Position = mvp * world;");

    private const string InstancedDepthVertexSource = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0)); }
        """;

    private const string DepthVertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private Shader shader;
    private Shader instancedShader;
    private Shader depthShader;
    private Shader instancedDepthShader;
    private Shader[] lit = [];
    private Material material;
    private Material instancedMaterial;
    private Material depthMaterial;
    private Material instancedDepthMaterial;

    private int[] baseColorLoc = [], emissionLoc = [], shineLoc = [], glossLoc = [], alphaCutoffLoc = [], uvTransformLoc = [];
    private int[] sunDirectionLoc = [], sunColorLoc = [], ambientSkyLoc = [], ambientGroundLoc = [], skyTopLoc = [], skyHorizonLoc = [], viewPosLoc = [];
    private int[] shadowModeLoc = [], shadowTexelLoc = [], shadowStrengthLoc = [], shadowCenterLoc = [], shadowRadiusLoc = [], lightVpLoc = [];
    private int[] pointCountLoc = [], pointPositionLoc = [], pointColorLoc = [], pointDirectionLoc = [];
    private int[] fogLoc = [], fogColorLoc = [], farFadeLoc = [];

    /// <summary>
    /// What the fragment shader is built with: shadows 0 none, 1 hard, 2 soft; at most this many point
    /// lights; highlights and sky reflections or not. Each quality level builds the shader it needs, as
    /// code a level does not use still costs a software renderer at every pixel.
    /// </summary>
    public readonly record struct Features(int shadows, int lights, bool specular);

    public Features Built { get; private set; }

    private bool loaded;

    private const int ShadowMapSlot = 1;

    public LightingShader() : this(new Features(2, MaxPointLights, true)) { }

    public LightingShader(Features features) => Load(features);

    /// <summary>Rebuilds the shaders when the features differ from those built; the caller sets every uniform again.</summary>
    public bool Configure(Features features)
    {
        if (loaded && features == Built) return false;
        Unload();
        Load(features);
        return true;
    }

    private static string WithFeatures(string source, Features f) => source.Replace("#version 330\n",
        $"#version 330\n#define SHADOWS {Math.Clamp(f.shadows, 0, 2)}\n#define MAX_LIGHTS {Math.Clamp(f.lights, 0, MaxPointLights)}\n#define SPECULAR {(f.specular ? 1 : 0)}\n");

    private void Load(Features features)
    {
        Built = features;
        string fragment = WithFeatures(FragmentSource, features);
        shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        instancedShader = Raylib.LoadShaderFromMemory(InstancedVertexSource, fragment);
        depthShader = Raylib.LoadShaderFromMemory(DepthVertexSource, DepthFragmentSource);
        instancedDepthShader = Raylib.LoadShaderFromMemory(InstancedDepthVertexSource, DepthFragmentSource);
        if (!Raylib.IsShaderValid(shader) || !Raylib.IsShaderValid(depthShader) || !Raylib.IsShaderValid(instancedShader) || !Raylib.IsShaderValid(instancedDepthShader))
            throw new InvalidOperationException("the lighting shader did not compile; the log above has the driver's message");
        lit = [shader, instancedShader];

        foreach (var program in lit)
        {
            // Raylib binds material map i to the sampler at location slot MapDiffuse + i.
            program.Locs[(int)ShaderLocationIndex.MapDiffuse + ShadowMapSlot] = Raylib.GetShaderLocation(program, "shadowMap");
        }
        // Raylib feeds the instances' matrices to the attribute at the model matrix's slot.
        instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instancedShader, "instanceTransform");
        instancedDepthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instancedDepthShader, "instanceTransform");

        baseColorLoc = Loc("baseColor");
        emissionLoc = Loc("emission");
        shineLoc = Loc("shine");
        glossLoc = Loc("gloss");
        alphaCutoffLoc = Loc("alphaCutoff");
        uvTransformLoc = Loc("uvTransform");
        sunDirectionLoc = Loc("sunDirection");
        sunColorLoc = Loc("sunColor");
        ambientSkyLoc = Loc("ambientSky");
        ambientGroundLoc = Loc("ambientGround");
        skyTopLoc = Loc("skyTop");
        skyHorizonLoc = Loc("skyHorizon");
        viewPosLoc = Loc("viewPos");
        shadowModeLoc = Loc("shadowMode");
        shadowTexelLoc = Loc("shadowTexel");
        shadowStrengthLoc = Loc("shadowStrength");
        shadowCenterLoc = Loc("shadowCenter");
        shadowRadiusLoc = Loc("shadowRadius");
        lightVpLoc = Loc("lightVP");
        pointCountLoc = Loc("pointCount");
        pointPositionLoc = Loc("pointPosition");
        pointColorLoc = Loc("pointColor");
        pointDirectionLoc = Loc("pointDirection");
        fogLoc = Loc("fog");
        fogColorLoc = Loc("fogColor");
        farFadeLoc = Loc("farFade");

        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        instancedMaterial = Raylib.LoadMaterialDefault();
        instancedMaterial.Shader = instancedShader;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        instancedDepthMaterial = Raylib.LoadMaterialDefault();
        instancedDepthMaterial.Shader = instancedDepthShader;
        loaded = true;
    }

    private int[] Loc(string name) => [Raylib.GetShaderLocation(shader, name), Raylib.GetShaderLocation(instancedShader, name)];

    private void Set<T>(int[] loc, T value, ShaderUniformDataType type) where T : unmanaged
    {
        for (int i = 0; i < lit.Length; i++) Raylib.SetShaderValue(lit[i], loc[i], value, type);
    }

    /// <summary>The lit material, with the current texture and shadow map bound.</summary>
    public Material Material => material;

    /// <summary>The lit material for drawing one mesh many times at once (same uniforms).</summary>
    public Material InstancedMaterial => instancedMaterial;

    /// <summary>The material for the shadow map's depth pass.</summary>
    public Material DepthMaterial => depthMaterial;

    public Material InstancedDepthMaterial => instancedDepthMaterial;

    // ---- per surface ----

    public void SetSurface(Texture2D texture, Vector4 color, Vector3 emissionColor, float shineAmount, float glossiness, float cutoff, Vector4 uvTransform)
    {
        material.Maps[0].Texture = texture;
        instancedMaterial.Maps[0].Texture = texture;
        Set(baseColorLoc, color, ShaderUniformDataType.Vec4);
        Set(emissionLoc, emissionColor, ShaderUniformDataType.Vec3);
        Set(shineLoc, shineAmount, ShaderUniformDataType.Float);
        Set(glossLoc, glossiness, ShaderUniformDataType.Float);
        Set(alphaCutoffLoc, cutoff, ShaderUniformDataType.Float);
        Set(uvTransformLoc, uvTransform, ShaderUniformDataType.Vec4);
    }

    // ---- per camera ----

    public void SetView(Vector3 viewPosition, Vector2 farFadeRange)
    {
        Set(viewPosLoc, viewPosition, ShaderUniformDataType.Vec3);
        Set(farFadeLoc, farFadeRange, ShaderUniformDataType.Vec2);
    }

    public void SetSun(Vector3 direction, Vector3 color)
    {
        Set(sunDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Set(sunColorLoc, color, ShaderUniformDataType.Vec3);
    }

    public void SetAmbient(Vector3 sky, Vector3 ground, Vector3 top, Vector3 horizon)
    {
        Set(ambientSkyLoc, sky, ShaderUniformDataType.Vec3);
        Set(ambientGroundLoc, ground, ShaderUniformDataType.Vec3);
        Set(skyTopLoc, top, ShaderUniformDataType.Vec3);
        Set(skyHorizonLoc, horizon, ShaderUniformDataType.Vec3);
    }

    /// <summary>Fog: mode 0 none, 1 linear, 2 exponential, 3 exponential squared.</summary>
    public void SetFog(int mode, float density, float start, float end, Vector3 color)
    {
        Set(fogLoc, new Vector4(mode, density, start, end), ShaderUniformDataType.Vec4);
        Set(fogColorLoc, color, ShaderUniformDataType.Vec3);
    }

    /// <summary>Shadow mode 0 none, 1 hard, 2 soft; the map is bound for every surface drawn after.</summary>
    public void SetShadows(int mode, Texture2D map, Matrix4x4 lightViewProjection, float strength, Vector3 center, float radius)
    {
        material.Maps[ShadowMapSlot].Texture = map;
        instancedMaterial.Maps[ShadowMapSlot].Texture = map;
        Set(shadowModeLoc, mode, ShaderUniformDataType.Int);
        Set(shadowTexelLoc, map.Width > 0 ? 1f / map.Width : 0f, ShaderUniformDataType.Float);
        Set(shadowStrengthLoc, strength, ShaderUniformDataType.Float);
        Set(shadowCenterLoc, center, ShaderUniformDataType.Vec3);
        Set(shadowRadiusLoc, radius, ShaderUniformDataType.Float);
        for (int i = 0; i < lit.Length; i++) Raylib.SetShaderValueMatrix(lit[i], lightVpLoc[i], lightViewProjection);
    }

    /// <summary>Switches shadows off (0), hard (1) or soft (2), keeping the map and its placement.</summary>
    public void SetShadowMode(int mode) => Set(shadowModeLoc, mode, ShaderUniformDataType.Int);

    /// <summary>
    /// Point and spot lights: position and range, colour times intensity, and for a spot its direction and
    /// the cosine of half its cone (-2 marks a point light).
    /// </summary>
    public void SetPointLights(int count, ReadOnlySpan<Vector4> positions, ReadOnlySpan<Vector4> colors, ReadOnlySpan<Vector4> directions)
    {
        Set(pointCountLoc, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector4* p = positions, c = colors, d = directions)
        {
            for (int i = 0; i < lit.Length; i++)
            {
                Raylib.SetShaderValueV(lit[i], pointPositionLoc[i], p, ShaderUniformDataType.Vec4, count);
                Raylib.SetShaderValueV(lit[i], pointColorLoc[i], c, ShaderUniformDataType.Vec4, count);
                Raylib.SetShaderValueV(lit[i], pointDirectionLoc[i], d, ShaderUniformDataType.Vec4, count);
            }
        }
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (!loaded) return;
        loaded = false;
        // The materials' default maps hold only raylib's default texture; free the map arrays, not the shaders twice.
        Raylib.MemFree(material.Maps);
        Raylib.MemFree(instancedMaterial.Maps);
        Raylib.MemFree(depthMaterial.Maps);
        Raylib.MemFree(instancedDepthMaterial.Maps);
        Raylib.UnloadShader(shader);
        Raylib.UnloadShader(instancedShader);
        Raylib.UnloadShader(depthShader);
        Raylib.UnloadShader(instancedDepthShader);
    }
}
