using Jadde.Platform.Audio;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Ui;

/// <summary>What the menu scenes (splash, loading, garage) stand on: one camera over the night backdrop, and the menu music.</summary>
public static class MenuStage
{
    /// <summary>The scene's main camera, clearing to the night backdrop; the scene hears through it.</summary>
    public static Camera MainCamera()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Night;
        camera.gameObject.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>The menu music, looping from the scene's start.</summary>
    public static AudioSource Music()
    {
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = GameSounds.MenuMusic();
        music.loop = true;
        music.playOnAwake = true;
        return music;
    }
}
