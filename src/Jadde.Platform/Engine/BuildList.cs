namespace Jadde.Platform.Engine;

/// <summary>
/// Builds a scene. It yields its progress (0 to 1) between chunks of work; an asynchronous load
/// runs one chunk a frame, so heavy building never freezes the frame that draws a loading bar.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

/// <summary>The scenes of the game, by name and build index (the first scene is index 0).</summary>
public sealed class BuildList
{
    private readonly List<(string name, SceneBuilder builder)> scenes = new();

    public int Count => scenes.Count;

    public BuildList Add(string name, SceneBuilder builder)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build list");
        scenes.Add((name, builder));
        return this;
    }

    /// <summary>Adds a scene whose builder does all its work in one go.</summary>
    public BuildList Add(string name, Action<Scene> build) => Add(name, scene => BuildAtOnce(build, scene));

    private static IEnumerable<float> BuildAtOnce(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield return 1f;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].name == name) return i;
        return -1;
    }

    public string NameOf(int index) => scenes[index].name;

    internal SceneBuilder BuilderOf(int index) => scenes[index].builder;

    public IEnumerable<string> Names => scenes.Select(s => s.name);

    /// <summary>The build index of a scene, or a clear error that names a scene the game does not have.</summary>
    public int Resolve(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new SceneNotInBuildException(name);
        return index;
    }

    public void Validate(int index)
    {
        if (index < 0 || index >= scenes.Count)
            throw new SceneNotInBuildException($"#{index}");
    }
}

public sealed class SceneNotInBuildException(string scene)
    : Exception($"scene '{scene}' is not in the game's build list")
{
    public string Scene { get; } = scene;
}
