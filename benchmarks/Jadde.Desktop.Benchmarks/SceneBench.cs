/*
 * Measures a game scene against a replay of its own draw calls, switching between the two in
 * blocks within one window. Run prepares preferences, window and renderers, loads the scene, warms
 * it up and then alternates: GameFrame steps and draws the game, and the last frame of a block is
 * captured in a DrawRecording that BareReplay draws for the following block. Static counters carry
 * step time and allocation from GameFrame back to Run. Run ends by printing percentiles, their
 * ratio, processor time and memory, then releases GPU objects before closing the window.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Jadde.Desktop.Rendering;
using Jadde.Desktop.Text;
using Jadde.Desktop.UI;
using Jadde.Game.Save;
using Jadde.Game.World.Level;
using Jadde.Game.World.Traffic;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;

namespace Jadde.Desktop.Benchmarks;

/// <summary>
/// A real scene of the game at a quality level, 1280x720, driven with the throttle held, against a bare
/// raylib loop that draws the very meshes the game drew in its last frame (same GPU meshes, matrices,
/// shader and uniforms, same targets) and nothing else. Both run in one process and one window, in
/// alternating blocks of frames, so that the machine's other load falls on both alike.
/// </summary>
internal static class SceneBench
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// Settings of one run, filled from the command line. The defaults give 16 blocks of 20 frames,
    /// so 320 timed frames for the game and as many for the replay.
    /// </summary>
    public sealed class Options
    {
        public string Scene = "KeldrinCityOptimize";
        public int Level = 5;
        public int Warmup = 90;
        public int Blocks = 16;
        public int BlockFrames = 20;
        /// <summary>
        /// Holds the W key down in each game frame; when false the key is released.
        /// </summary>
        public bool Drive = true;
        public bool Profile;
        public bool Batching = true;
        public bool MapBaking = true;
        /// <summary>Holds the right steering key too, so the map turns.</summary>
        public bool Steer;
        /// <summary>Opens the big map before the screenshot.</summary>
        public bool BigMap;
        /// <summary>Prints every warm-up frame's time and split.</summary>
        public bool WarmupLog;
        public string? Screenshot;
        /// <summary>
        /// Number of presses of the C key, spread over frames from 20 on; GameFrame works out when.
        /// </summary>
        public int ViewChanges;
    }

    /// <summary>
    /// Returns 0 after a full run and 1 if the window can't be opened. The order matters:
    /// preferences before the scene load that reads them, the window before anything that needs a
    /// GL context, and warm-up before the counters are reset.
    /// </summary>
    public static int Run(Options o)
    {
        var build = DesktopBuildList.Create();
        using var host = new GameHost(build, seed: 1);
        host.MakeCurrent();
        // Defaults go first so that the explicit preferences after them have the last word.
        O_O.WriteFirstRunDefaults();
        host.Prefs.SetString(RaceManager.ModeKey, RaceManager.InCity);
        host.Prefs.SetInt(Trafficc.TrafficKey, Trafficc.BothRoads);
        // The first-run help panel would cover the garage.
        host.Prefs.SetInt("Help", 1);
        // The garage's settings page applies "GRAPHIC" every frame: 1 is level 5, 2 is level 2, 3 is level 0.
        host.Prefs.SetInt("GRAPHIC", o.Level switch { 0 => 3, 2 => 2, _ => 1 });
        QualityState.Of(host).SetLevel(o.Level, true);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var screen = new WindowScreen(host, LaunchOptions.Parse(["--size", $"{Width}x{Height}"]));
        // Vertical sync would round frame times to the display's refresh, and a resizable window
        // could change size between blocks, so both flags are cleared.
        Raylib.SetConfigFlags(screen.WindowFlags() & ~ConfigFlags.VSyncHint & ~ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "bench");
        if (!Raylib.IsWindowReady()) return 1;
        // Stops raylib from treating Escape as a request to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        screen.AfterOpen();
        // GameFrame applies pending screen requests through this field after each step.
        Screen = screen;

        var font = GameFont.Load();
        var renderer = new SceneRenderer(host) { Batching = o.Batching, MapBaking = o.MapBaking };
        renderer.SetScreenTarget(null, Width, Height);
        var ui = new UiRenderer(host, font, renderer.Textures);
        var recording = new DrawRecording();
        var bare = new BareReplay();

        var clock = Stopwatch.StartNew();
        host.LoadSceneNow(o.Scene);
        double loadMs = clock.Elapsed.TotalMilliseconds;

        // Sized for the whole run, so adding a time never grows the list and allocates inside a
        // measured block.
        var game = new List<double>(o.Blocks * o.BlockFrames);
        var plain = new List<double>(o.Blocks * o.BlockFrames);
        var split = new double[4];
        int frame = 0;
        float delta = 1f / 30f;
        double worstAfterLoad = 0, firstFrameMs = 0;
        int worstFrame = -1;
        long bytes = 0, gameBytes = 0;
        int gameFrames = 0;
        long mapTriangles = 0;
        int mapFrames = 0;
        FrameTimer t = default;

        // Warm-up: the first frames after the load, whose worst one is the hitch a player would see.
        for (int i = 0; i < o.Warmup; i++)
        {
            double ms = GameFrame(host, renderer, ui, o, ref frame, delta, null);
            // The next step advances by the time this frame took, so the game keeps pace with the
            // clock: 25 ms gives 0.025 s, while 400 ms is cut to 0.1 s. After a frame in which the
            // renderer reports preparation work, a plain 1/60 s is used instead of the measured
            // time.
            delta = renderer.PreparedThisFrame ? 1f / 60f : (float)Math.Min(ms / 1000.0, 0.1);
            if (o.WarmupLog)
            {
                var s = renderer.Stats;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"warm {i} {ms:0.0}ms step={LastStepMs:0.0} collect={s.collectMs:0.0} merged={renderer.MergedDraws} surfaces={s.surfaces} triangles={s.triangles} map={s.textureTriangles} gen0={GC.CollectionCount(0)} gen2={GC.CollectionCount(2)}"));
            }
            // The first frame is reported by itself; the worst time is sought among the later
            // ones.
            if (i == 0) firstFrameMs = ms;
            else if (ms > worstAfterLoad) { worstAfterLoad = ms; worstFrame = i; }
        }

        renderer.MeasurePasses = o.Profile;
        // Warm-up frames have already added to these totals, so they restart from zero here.
        StepBytes = DrawBytes = 0;
        Measuring = true;
        var process = Process.GetCurrentProcess();
        TimeSpan gameCpu = TimeSpan.Zero, bareCpu = TimeSpan.Zero;
        for (int block = 0; block < o.Blocks; block++)
        {
            // Process caches what it has read, so it is refreshed before the processor time is
            // taken.
            process.Refresh();
            TimeSpan cpu0 = process.TotalProcessorTime;
            bytes = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < o.BlockFrames; i++)
            {
                bool last = i == o.BlockFrames - 1;
                // Just the last frame of a block is recorded. Clearing right before it leaves that
                // one frame for the replay that follows.
                if (last) recording.Clear();
                double ms = GameFrame(host, renderer, ui, o, ref frame, delta, last ? recording : null);
                delta = (float)Math.Min(ms / 1000.0, 0.1);
                game.Add(ms);
                var s = renderer.Stats;
                // Frames in which no texture camera drew triangles are left out, so the average
                // printed later is per map redraw and not per frame.
                if (s.textureTriangles > 0) { mapTriangles += s.textureTriangles; mapFrames++; }
                split[0] += s.collectMs; split[1] += s.shadowMs; split[2] += s.windowCamerasMs; split[3] += s.textureCamerasMs;
            }
            // Closes the allocation count before the replay starts, so the replay's allocations
            // aren't charged to the game.
            gameBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            gameFrames += o.BlockFrames;
            process.Refresh();
            TimeSpan cpu1 = process.TotalProcessorTime;
            gameCpu += cpu1 - cpu0;
            for (int i = 0; i < o.BlockFrames; i++)
            {
                // The timer spans BeginDrawing to EndDrawing, so presenting the frame counts here
                // as it does in GameFrame.
                t.Start();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                bare.Draw(recording, renderer.Shader);
                Raylib.EndDrawing();
                plain.Add(t.Ms());
            }
            process.Refresh();
            bareCpu += process.TotalProcessorTime - cpu1;
        }

        // Frames drawn for the screenshot must not enter the list of allocating frames.
        Measuring = false;
        var stats = renderer.Stats;
        if (o.Screenshot is { } path)
        {
            if (o.BigMap) Jadde.Platform.Engine.EngineObject.FindObjectOfType<Jadde.Game.World.Maps.ShowBigMap>()?.Active();
            // The texture cameras (the minimap) redraw every few frames: give them their turn after the bare loop's.
            for (int i = 0; i < 3; i++) GameFrame(host, renderer, ui, o, ref frame, delta, null);
            GameFrame(host, renderer, ui, o, ref frame, delta, null, path);
        }
        var (rss, peak) = Program.ResidentMemory();
        string Line(string what, List<double> ms) => string.Create(CultureInfo.InvariantCulture,
            $"{what,-5} median={Percentile(ms, 0.5):0.0}ms p99={Percentile(ms, 0.99):0.0}ms max={ms.Max():0.0}ms fps={1000.0 / Percentile(ms, 0.5):0.0}");
        // The divisor is at least 1, so a scene without map redraws prints 0 instead of dividing
        // by zero.
        Console.WriteLine($"scene={o.Scene} level={o.Level} frames={game.Count}+{plain.Count} draws={recording.DrawCount} merged={renderer.MergedDraws} mapBake={renderer.MapBakeSize} passes={recording.PassCount} casters={stats.shadowCasters} shadowDraws={stats.shadowDraws} instanced={stats.instancedDraws} triangles={stats.triangles} shadowTriangles={stats.shadowTriangles} mapTriangles={mapTriangles / Math.Max(1, mapFrames)} surfaces={stats.surfaces} culled={stats.culled}");
        Console.WriteLine(Line("game", game) + string.Create(CultureInfo.InvariantCulture, $" cpu={gameCpu.TotalMilliseconds / game.Count:0.0}ms"));
        Console.WriteLine(Line("bare", plain) + string.Create(CultureInfo.InvariantCulture, $" cpu={bareCpu.TotalMilliseconds / plain.Count:0.0}ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio={Percentile(game, 0.5) / Percentile(plain, 0.5):0.00} bytesPerFrame={gameBytes / (double)gameFrames:0.0} (step {StepBytes / (double)gameFrames:0.0}, draw {DrawBytes / (double)gameFrames:0.0}) rssMB={rss / 1024.0:0} peakMB={peak / 1024.0:0} loadMs={loadMs:0} firstFrameMs={firstFrameMs:0} worstAfterLoadMs={worstAfterLoad:0.0}@{worstFrame}"));
        if (Spikes.Count > 0) Console.WriteLine("allocating frames (frame, step bytes, draw bytes): " + string.Join(" ", Spikes));
        if (o.Profile)
        {
            int n = game.Count;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"split collect={split[0] / n:0.00}ms shadow={split[1] / n:0.00}ms window={split[2] / n:0.00}ms textures={split[3] / n:0.00}ms"));
            Console.WriteLine($"census {renderer.MergeCensus}");
            Histogram(host);
        }

        // These own GPU resources, so they go while the window's context still exists.
        ui.Dispose();
        renderer.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static WindowScreen? Screen;
    /// <summary>
    /// Running totals in bytes, added to by each GameFrame call; Run resets them after warm-up and
    /// divides them by the number of measured frames.
    /// </summary>
    private static long StepBytes, DrawBytes;
    private static double LastStepMs;
    private static bool Measuring;
    /// <summary>
    /// GameFrame stops at 12 entries, below the capacity of 16, so recording an allocating frame
    /// doesn't itself allocate through growth.
    /// </summary>
    private static readonly List<(int frame, long step, long draw)> Spikes = new(16);

    /// <summary>
    /// A struct, so timing a frame creates no garbage that would show up in the allocation figures.
    /// </summary>
    private struct FrameTimer
    {
        private long start;
        public void Start() => start = Stopwatch.GetTimestamp();
        public readonly double Ms() => Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Runs one whole game frame: keys, step, screen requests, scene, interface and present.
    /// Returns its time in milliseconds and advances the frame counter. A non-null recording
    /// captures the scene's draws, and a non-null screenshot path saves the picture.
    /// </summary>
    private static double GameFrame(GameHost host, SceneRenderer renderer, UiRenderer ui, Options o, ref int frame, float delta, DrawRecording? recording, string? screenshot = null)
    {
        FrameTimer t = default;
        t.Start();
        host.Input.SetKey(KeyCode.W, o.Drive);
        host.Input.SetKey(KeyCode.D, o.Steer);
        // The camera key, pressed and let go on alternate frames early on, as many times as asked.
        host.Input.SetKey(KeyCode.C, frame >= 20 && frame < 20 + o.ViewChanges * 2 && frame % 2 == 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(delta);
        LastStepMs = t.Ms();
        Screen?.ApplyRequests();
        // Read after the screen requests, so their allocations count towards the step and not the
        // drawing.
        long stepped = GC.GetAllocatedBytesForCurrentThread();
        var scene = host.ActiveScene;
        Raylib.BeginDrawing();
        // Assigned in each frame, so a null ends the capture begun by an earlier call.
        renderer.Recording = recording;
        renderer.Draw(scene, frame);
        ui.Draw(scene);
        long drawn = GC.GetAllocatedBytesForCurrentThread() - stepped;
        StepBytes += stepped - before;
        DrawBytes += drawn;
        if (Measuring && (stepped - before > 0 || drawn > 0) && Spikes.Count < 12) Spikes.Add((frame, stepped - before, drawn));
        frame++;
        // Taken before EndDrawing, because the back buffer's content can't be relied on after the
        // swap.
        if (screenshot is not null) Screenshot.Save(screenshot);
        Raylib.EndDrawing();
        return t.Ms();
    }

    /// <summary>
    /// Picks by nearest rank, without interpolation. With 320 values the median is sorted index
    /// 159, and p = 0.99 gives ceil(316.8) - 1 = 316. It sorts a copy, so the caller's list keeps
    /// its frame order. The list must not be empty, or Clamp throws on its bounds.
    /// </summary>
    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int i = Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    // Which objects the visible renderers belong to, by the name of their root object.
    private static void Histogram(GameHost host)
    {
        var registry = host.ActiveScene?.FindSystem<RenderRegistry>();
        if (registry is null) return;
        var counts = new Dictionary<string, (int renderers, int vertices)>();
        foreach (var r in registry.MeshRenderers)
        {
            if (!r.isVisible || r.sharedMesh is null) continue;
            string key = r.transform.root.name;
            // Numbered copies fall under one name: "Tree (12)" is cut at the bracket and trimmed
            // to "Tree". A name that starts with a digit or bracket is kept whole, since cutting
            // it would leave nothing.
            int cut = key.IndexOfAny("0123456789(".ToCharArray());
            if (cut > 0) key = key[..cut].Trim();
            // For a new key this leaves c at zeros, so the line below works for first and later
            // entries alike.
            counts.TryGetValue(key, out var c);
            // Adds one draw per material, so the count can exceed the number of renderers.
            counts[key] = (c.renderers + r.materialCount, c.vertices + r.sharedMesh.vertexCount);
        }
        foreach (var (k, v) in counts.OrderByDescending(kv => kv.Value.renderers).Take(25))
            Console.WriteLine($"  {v.renderers,5} draws {v.vertices,8} verts  {k}");
    }
}

/// <summary>Draws a recorded frame's meshes with raylib's calls and nothing else.</summary>
internal sealed class BareReplay
{
    /// <summary>
    /// Replays passes in recorded order and sets viewport, matrices and depth state itself for
    /// each. The caller must have begun drawing. An empty recording only restores the screen's
    /// state.
    /// </summary>
    public void Draw(DrawRecording r, LightingShader shader)
    {
        // The passes overwrite these matrices, so they are kept and put back at the end for
        // whatever draws next.
        Matrix4x4 screenProjection = Rlgl.GetMatrixProjection(), screenView = Rlgl.GetMatrixModelview();
        for (int p = 0; p < r.PassCount; p++)
        {
            ref var pass = ref r.Passes[p];
            if (pass.toTexture) Raylib.BeginTextureMode(pass.target);
            // Comes after BeginTextureMode, which sets a viewport of its own covering the whole
            // target.
            Rlgl.Viewport(pass.x, pass.y, pass.width, pass.height);
            Rlgl.EnableScissorTest();
            // Clearing ignores the viewport but obeys the scissor, so this confines it to the
            // pass's rectangle and spares other views on the same target.
            Rlgl.Scissor(pass.x, pass.y, pass.width, pass.height);
            Rlgl.ClearColor(pass.clear.R, pass.clear.G, pass.clear.B, 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
            Rlgl.SetMatrixProjection(pass.projection);
            Rlgl.SetMatrixModelView(pass.view);
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            // Depth-only passes use depth materials, so shadow mode and surface uniforms are
            // skipped for them.
            if (!pass.depthOnly) shader.SetShadowMode(pass.shadowMode);
            for (int i = pass.first; i < pass.first + pass.count; i++)
            {
                ref var d = ref r.Draws[i];
                if (!pass.depthOnly) shader.SetSurface(d.texture, d.color, d.emission, d.shine, d.gloss, d.cutoff, d.uv);
                if (d.instances > 0)
                {
                    unsafe
                    {
                        // raylib takes a pointer to the first matrix, so the array is pinned to
                        // keep the collector from moving it during the call.
                        fixed (Matrix4x4* m = &r.InstanceMatrices[d.instanceFirst])
                            Raylib.DrawMeshInstanced(d.mesh, pass.depthOnly ? shader.InstancedDepthMaterial : shader.InstancedMaterial, m, d.instances);
                    }
                    continue;
                }
                Raylib.DrawMesh(d.mesh, pass.depthOnly ? shader.DepthMaterial : shader.Material, d.model);
            }
            // Flushes anything still batched while this pass's target, matrices and depth test are
            // in force.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            if (pass.toTexture) Raylib.EndTextureMode();
        }
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenView);
    }
}
