using Jadde.Platform.UI;

namespace Jadde.Game.Frontend;

/// <summary>
/// The loading screen between the garage and a level: one of two pictures is revealed while, after
/// 2 s, the level named by "LVL" loads in the background with the bar following it.
/// </summary>
public sealed class Loading : Behaviour
{
    public const float WaitSeconds = 2f;
    public const float FillPerFrame = 0.01f;

    public Sprite[] LoadsImage = [];
    public Image LoadImage = null!;
    public Slider LoadingBar = null!;
    public bool isLoading;
    public AsyncOperation? loadOperation;
    public float pourcentage;

    protected override void Start()
    {
        LoadImage.sprite = LoadsImage[Random.Range(0, 2)];
        StartCoroutine(WaitThenLoad());
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        LoadImage.fillAmount += FillPerFrame;
        if (isLoading) LoadProgress();
    }

    public void ChargementScene(string sceneName)
    {
        isLoading = true;
        loadOperation = LoadingBarRule.StartHeldLoad(sceneName);
    }

    private IEnumerator WaitThenLoad()
    {
        yield return new WaitForSeconds(WaitSeconds);
        ChargementScene(LevelToLoad());
    }

    /// <summary>
    /// The scene "LVL" names. A name the game has no scene for would leave the player on this screen
    /// for good, so it is logged and the garage opens instead.
    /// </summary>
    private static string LevelToLoad()
    {
        string level = Prefs.GetString(LevelLoader.LevelKey);
        if (SceneManager.HasScene(level)) return level;
        Log.Warning($"The level to load, \"{level}\", is not a scene of the game; opening the garage instead.");
        return SplashScreen.GarageScene;
    }

    private void LoadProgress()
    {
        float shown = LoadingBarRule.Step(loadOperation!, LoadingBar);
        if (shown >= 0f) pourcentage = shown;
    }
}
