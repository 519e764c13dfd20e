namespace Jadde.Game.World.Maps;

/// <summary>
/// Opens and closes the big map: while it is open the game stands still, the map camera replaces the
/// driving camera and the driving screen's interface is hidden. Closing sets the time scale back to 1.
/// </summary>
public sealed class ShowBigMap : Behaviour
{
    public GameObject? BigMapCamera;
    public GameObject? DrivingCamera;
    public GameObject? UI;
    public Button? OpenBigMap;

    protected override void Start() => OpenBigMap?.onClick.AddListener(onOpenClick);

    public void onOpenClick() => Active();

    public void Active()
    {
        Time.timeScale = 0f;
        BigMapCamera?.SetActive(true);
        DrivingCamera?.SetActive(false);
        UI?.SetActive(false);
    }

    public void DeActive()
    {
        Time.timeScale = 1f;
        BigMapCamera?.SetActive(false);
        DrivingCamera?.SetActive(true);
        UI?.SetActive(true);
    }
}
