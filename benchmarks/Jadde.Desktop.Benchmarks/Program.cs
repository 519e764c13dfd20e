/*
 * Runs one benchmark mode per launch, chosen by the first argument, and prints a line of figures
 * for it. The engine modes build a GameHost, wrap it in a GameWindow that runs a fixed number of
 * frames, and read the window's steady figures afterwards. Bare draws the layout of BenchmarkScene
 * with direct raylib calls and keeps its own clock. Both kinds pass frames, seconds and allocated
 * bytes to Report, which adds the resident memory read from the Linux process status; the scene
 * mode hands over to SceneBench.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Jadde.Desktop.Rendering;
using Jadde.Desktop.Text;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;

namespace Jadde.Desktop.Benchmarks;

/// <summary>
/// Frame-rate and memory figures of the desktop front end, one mode per process (run under xvfb-run):
/// <c>game</c> and <c>game-shadows</c> draw the benchmark scene through the whole front end; <c>bare</c>
/// draws the same meshes and interface with a plain Raylib-cs loop and raylib's own shader, <c>bare-lit</c>
/// with our lighting shader; <c>memory SCENE</c> runs a scene of the game and reports resident memory.
/// </summary>
public static class Program
{
    /// <summary>
    /// Includes the warm-up frames, which Bare leaves out of its figures.
    /// </summary>
    private const int Frames = 660;
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// Returns the process exit code. A mode whose number is missing, unreadable or outside 1 to 3
    /// fails its guard and falls through to Usage, so "garage 4" prints the list of modes.
    /// </summary>
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "game";
        Jadde.Game.Frontend.GameGlyphs.Use();
        return mode switch
        {
            "game" => Game(shadows: false),
            "game-shadows" => Game(shadows: true),
            "bare" => Bare(lit: false),
            "bare-lit" => Bare(lit: true),
            "memory" => Memory(args.Length > 1 ? args[1] : "NewGarageScene"),
            "scene" => SceneBench.Run(SceneOptions(args)),
            "game-resolution" when args.Length > 1 && int.TryParse(args[1], out int value) && value is >= 1 and <= 3 => Game(shadows: false, resolution: value),
            "garage" when args.Length > 1 && int.TryParse(args[1], out int value) && value is >= 1 and <= 3 => Garage(value),
            _ => Usage(),
        };
    }

    // scene NAME LEVEL [profile] [blocks=N] [frames=N] [park] [shot=FILE]
    private static SceneBench.Options SceneOptions(string[] args)
    {
        // Starts from the defaults, so a missing name or level keeps the one set in Options.
        var o = new SceneBench.Options();
        if (args.Length > 1) o.Scene = args[1];
        // Throws when the level is not a whole number; the same goes for the numeric options
        // below.
        if (args.Length > 2) o.Level = int.Parse(args[2], CultureInfo.InvariantCulture);
        // The name and level are positional, so options are read from the fourth argument on. A
        // word that matches no branch is passed over silently. The slice lengths equal the prefix
        // lengths: "blocks=8" loses seven characters and leaves "8".
        foreach (var a in args.Skip(3))
        {
            if (a == "profile") o.Profile = true;
            else if (a == "park") o.Drive = false;
            else if (a == "nobatch") o.Batching = false;
            else if (a == "nobake") o.MapBaking = false;
            else if (a == "steer") o.Steer = true;
            else if (a == "bigmap") o.BigMap = true;
            else if (a == "warmlog") o.WarmupLog = true;
            else if (a.StartsWith("blocks=", StringComparison.Ordinal)) o.Blocks = int.Parse(a[7..], CultureInfo.InvariantCulture);
            else if (a.StartsWith("frames=", StringComparison.Ordinal)) o.BlockFrames = int.Parse(a[7..], CultureInfo.InvariantCulture);
            else if (a.StartsWith("warmup=", StringComparison.Ordinal)) o.Warmup = int.Parse(a[7..], CultureInfo.InvariantCulture);
            else if (a.StartsWith("shot=", StringComparison.Ordinal)) o.Screenshot = a[5..];
            else if (a.StartsWith("view=", StringComparison.Ordinal)) o.ViewChanges = int.Parse(a[5..], CultureInfo.InvariantCulture);
        }
        return o;
    }

    /// <summary>
    /// The text goes to the error stream, which keeps it out of captured results, and the non-zero
    /// code tells a script that nothing was measured.
    /// </summary>
    private static int Usage()
    {
        Console.Error.WriteLine("modes: game | game-shadows | bare | bare-lit | memory [SCENE] | game-resolution 1..3 | garage 1..3 | scene NAME LEVEL [profile] [park] [nobatch] [nobake] [steer] [warmlog] [bigmap] [blocks=N] [frames=N] [warmup=N] [shot=FILE]");
        return 64;
    }

    /// <summary>
    /// Runs the benchmark scene through the engine and window. A resolution of 0 keeps the window's
    /// own size; 1 to 3 picks an entry of the resolution table, which is indexed from zero, hence
    /// the subtraction.
    /// </summary>
    private static int Game(bool shadows, int resolution = 0)
    {
        var build = new BuildList().Add(BenchmarkScene.Name, scene => BenchmarkScene.Build(scene, shadows));
        using var host = new GameHost(build, seed: 1);
        // Medium: no multisampling, so the window matches the bare loop's; hard shadows when the sun casts them.
        QualityState.Of(host).SetLevel(2, true);
        // A resolution setting: the scene is drawn at that size and stretched over the window.
        if (resolution > 0)
        {
            var (w, h, _) = Jadde.Game.Frontend.Resulation.Values[resolution - 1];
            ScreenState.Of(host).RequestResolution(w, h, true);
        }
        var options = LaunchOptions.Parse(["--frames", Frames.ToString(CultureInfo.InvariantCulture), "--scene", BenchmarkScene.Name, "--size", $"{Width}x{Height}"]);
        // Without vertical sync the frame rate is not held to the display's refresh. Declared
        // after the host, the window is disposed before it.
        using var window = new GameWindow(options, host, vsync: false);
        window.Run();
        var stats = window.LastFrameStats;
        string name = resolution > 0 ? $"game-resolution-{Jadde.Game.Frontend.Resulation.Values[resolution - 1].label}" : shadows ? "game-shadows" : "game";
        Report(name, window.Steady, $"surfaces={stats.surfaces} culled={stats.culled} casters={stats.shadowCasters}");
        return 0;
    }

    // The garage as a player first meets it (quality Ultra, full screen over a 1280x720 desktop), at a resolution setting.
    private static int Garage(int resolution)
    {
        // The preferences are stored before the window runs the scene, so the scene finds them
        // when it starts.
        using var host = new GameHost(DesktopBuildList.Create(), seed: 1);
        host.Prefs.SetInt(Jadde.Game.Frontend.Resulation.Key, resolution);
        host.Prefs.SetInt(Jadde.Game.Frontend.HelpManager.Key, 1);
        var options = LaunchOptions.Parse(["--frames", "360", "--scene", "NewGarageScene"]);
        using var window = new GameWindow(options, host, vsync: false);
        window.Run();
        Report($"garage-{Jadde.Game.Frontend.Resulation.Values[resolution - 1].label}", window.Steady, "");
        return 0;
    }

    /// <summary>
    /// Prepares meshes, matrices, colours and label texts up front, so the timed loop does little
    /// but issue draw calls. With lit false it uses raylib's default material; with lit true it
    /// uses the front end's lighting shader with fixed uniforms. Returns 1 if the window can't be
    /// opened.
    /// </summary>
    private static int Bare(bool lit)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "bare");
        if (!Raylib.IsWindowReady()) return 1;

        // Upload the scene's meshes with the front end's cache: uploading is not what is measured.
        var cache = new GpuMeshCache();
        // Takes just the first chunk of each mesh, one per shape, in the order that Item's mesh
        // index refers to.
        var kinds = BenchmarkScene.Meshes().Select(m => cache.Get(m, 0).Chunks(0)[0]).ToArray();
        var models = new Matrix4x4[BenchmarkScene.MeshCount];
        var meshOf = new int[BenchmarkScene.MeshCount];
        var colours = new Raylib_cs.Color[BenchmarkScene.MeshCount];
        var colourVectors = new Vector4[BenchmarkScene.MeshCount];
        for (int i = 0; i < models.Length; i++)
        {
            var (position, rotation, mesh, colour) = BenchmarkScene.Item(i);
            // Rotation comes before translation because System.Numerics multiplies row vectors;
            // swapped, each mesh would swing round the world origin.
            models[i] = GlSpace.ModelMatrix(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
            meshOf[i] = mesh;
            colours[i] = GlSpace.ToRaylib(BenchmarkScene.Colours[colour]);
            colourVectors[i] = GlSpace.ToVector(BenchmarkScene.Colours[colour]);
        }

        var font = GameFont.Load();
        // Converting the labels to code points here keeps that work and its garbage out of the
        // timed frames.
        var labels = BenchmarkScene.Labels.Select(l => Jadde.Platform.UI.GlyphText.ToPresentationForms(l).Select(c => (int)c).ToArray()).ToArray();
        LightingShader? shader = lit ? new LightingShader() : null;
        var material = lit ? shader!.Material : Raylib.LoadMaterialDefault();
        var pixel = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        // One white pixel stands in for a texture in the lit draws, leaving the surface colour
        // unchanged when multiplied. The image in main memory can go once the texture is uploaded.
        var white = Raylib.LoadTextureFromImage(pixel);
        Raylib.UnloadImage(pixel);
        if (shader is not null)
        {
            // The same angles as the sun in BenchmarkScene.Build, turned into a direction and
            // converted to GL space.
            shader.SetSun(GlSpace.Direction(Vector3.Transform(Vector3.UnitZ, Rotation.Euler(50f, -30f, 0f))), Vector3.One);
            shader.SetAmbient(new Vector3(0.35f), new Vector3(0.2f), new Vector3(0.3f, 0.5f, 0.8f), new Vector3(0.8f));
            shader.SetFog(0, 0f, 0f, 1f, Vector3.One);
            shader.SetShadows(0, white, Matrix4x4.Identity, 0f, Vector3.Zero, 1f);
            shader.SetPointLights(0, [], [], []);
            shader.SetView(GlSpace.Point(BenchmarkScene.CameraPosition), new Vector2(160f, 200f));
        }

        var camera = new Camera3D(GlSpace.Point(BenchmarkScene.CameraPosition), GlSpace.Point(BenchmarkScene.CameraTarget), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var clock = new Stopwatch();
        long bytes = 0;
        for (int frame = 0; frame < Frames && !Raylib.WindowShouldClose(); frame++)
        {
            // Time and allocation both start here, so start-up compilation and first uploads in
            // earlier frames don't count.
            if (frame == GameWindow.WarmupFrames)
            {
                clock.Start();
                bytes = GC.GetAllocatedBytesForCurrentThread();
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(60, 110, 180, 255));
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < models.Length; i++)
            {
                // The lit path sets its uniforms for each mesh; the default path just changes the
                // first material map's colour, which is reached through a pointer and so needs
                // unsafe.
                if (shader is not null) shader.SetSurface(white, colourVectors[i], Vector3.Zero, 0.5f, 0f, -1f, new Vector4(1f, 1f, 0f, 0f));
                else unsafe { material.Maps[0].Color = colours[i]; }
                Raylib.DrawMesh(kinds[meshOf[i]], material, models[i]);
            }
            Raylib.EndMode3D();
            for (int j = 0; j < BenchmarkScene.PanelCount; j++)
            {
                var (center, size) = BenchmarkScene.Panel(j);
                // Panel gives a centre measured from the bottom, while raylib wants a top-left
                // corner measured from the top. Panel 0, centred at (140, 620) with size 230 by
                // 50, lands at x = 25 and y = 720 - 620 - 25 = 75.
                var box = new Rectangle(center.X - size.X / 2, Height - center.Y - size.Y / 2, size.X, size.Y);
                Raylib.DrawRectangleRounded(box, 0.3f, 6, new Raylib_cs.Color(21, 35, 59, 235));
                var label = labels[j % labels.Length];
                float w = font.Measure(label, 24f);
                // Half the leftover width and height on each side centres the label in its box.
                font.Draw(label, new Vector2(box.X + (box.Width - w) / 2, box.Y + (box.Height - GameFont.LineHeight(24f)) / 2), 24f, Raylib_cs.Color.White);
            }
            Raylib.EndDrawing();
        }
        clock.Stop();
        Report(lit ? "bare-lit" : "bare", (Frames - GameWindow.WarmupFrames, clock.Elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytes), "");
        // Everything on the GPU goes before the window that owns the context.
        font.Dispose();
        shader?.Dispose();
        Raylib.UnloadTexture(white);
        cache.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Runs 300 frames of a game scene and prints memory in MB instead of frame times. The
    /// collection before reading drops dead objects from the managed figure; the peak still
    /// includes whatever was resident earlier.
    /// </summary>
    private static int Memory(string scene)
    {
        var build = DesktopBuildList.Create();
        using var host = new GameHost(build, seed: 1);
        var options = LaunchOptions.Parse(["--frames", "300", "--scene", scene, "--size", $"{Width}x{Height}"]);
        using var window = new GameWindow(options, host);
        window.Run();
        GC.Collect();
        var (rss, peak) = ResidentMemory();
        Console.WriteLine($"memory scene={scene} rssMB={rss / 1024.0:0} peakMB={peak / 1024.0:0} managedMB={GC.GetTotalMemory(false) / 1048576.0:0}");
        return 0;
    }

    /// <summary>
    /// Derives the rates from totals: 600 frames in 5 s give 120 fps and 8.33 ms per frame. The
    /// invariant culture keeps the decimal point the same on machines with other locales.
    /// </summary>
    private static void Report(string mode, (int frames, double seconds, long allocatedBytes) steady, string extra)
    {
        var (rss, _) = ResidentMemory();
        double fps = steady.frames / steady.seconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{mode} fps={fps:0.0} frameMs={1000.0 / fps:0.00} bytesPerFrame={steady.allocatedBytes / (double)steady.frames:0} rssMB={rss / 1024.0:0} {extra}"));
    }

    // VmRSS and VmHWM of this process, in kB.
    internal static (long rss, long peak) ResidentMemory()
    {
        // A field that is absent from the status file stays 0. The file exists on Linux only;
        // elsewhere the read throws.
        long rss = 0, peak = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kilobytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line);
        }
        return (rss, peak);
    }

    /// <summary>
    /// Both labels are six characters long, so one slice removes either: "VmRSS:  123456 kB"
    /// becomes "123456 kB", then loses its unit and spaces and parses as 123456.
    /// </summary>
    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
