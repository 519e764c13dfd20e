using Jadde.Platform.Audio;
using Jadde.Platform.UI;

namespace Jadde.Game.Frontend;

/// <summary>
/// The first screen: waits 2 s, then loads the garage in the background while the bar fills. Every
/// frame it hands the music position to the garage, which plays on from there.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    public const string GarageScene = "NewGarageScene";
    public const string MusicKey = "MUSIC";
    public const float WaitSeconds = 2f;

    public AudioSource AD = null!;
    public Slider LoadingBar = null!;
    public bool isLoading;
    public AsyncOperation? loadOperation;
    public float pourcentage;

    protected override void Start()
    {
        Prefs.SetInt(Garage.CarSpawn2020.InShopKey, 0);
        StartCoroutine(WaitThenLoad());
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        if (isLoading) LoadProgress();
        Prefs.SetFloat(MusicKey, AD.time);
    }

    public void ChargementScene(string sceneName)
    {
        isLoading = true;
        loadOperation = LoadingBarRule.StartHeldLoad(sceneName);
    }

    private IEnumerator WaitThenLoad()
    {
        yield return new WaitForSeconds(WaitSeconds);
        ChargementScene(GarageScene);
    }

    private void LoadProgress()
    {
        float shown = LoadingBarRule.Step(loadOperation!, LoadingBar);
        if (shown >= 0f) pourcentage = shown;
    }
}
