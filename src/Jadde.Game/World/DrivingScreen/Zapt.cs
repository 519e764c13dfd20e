namespace Jadde.Game.World.DrivingScreen;

/// <summary>
/// The car radio: six tracks with play, stop, next and previous. While it is stopped its label shows
/// the studio's name and blinks, half a second off and half a second on.
/// </summary>
public sealed class Zapt : Behaviour
{
    public const string StudioName = "Velmora";
    public const int LastTrack = 5;

    public AudioSource Radio = null!;
    public AudioClip[] Musics = [];
    public Text MusicName = null!;
    public Button Play = null!;
    public Button Stop = null!;
    public Button Next = null!;
    public Button Prev = null!;
    public bool isStopped;
    public int trackIndex;

    protected override void Start()
    {
        Play.onClick.AddListener(play);
        Stop.onClick.AddListener(stop);
        Next.onClick.AddListener(next);
        Prev.onClick.AddListener(previous);
    }

    public void play()
    {
        var clip = Musics[trackIndex];
        Radio.clip = clip;
        MusicName.text = clip.name;
        Radio.Play();
        isStopped = false;
    }

    public void next()
    {
        trackIndex = trackIndex < LastTrack ? trackIndex + 1 : LastTrack;
        play();
    }

    public void previous()
    {
        trackIndex = trackIndex > 0 ? trackIndex - 1 : 0;
        play();
    }

    public void stop()
    {
        MusicName.text = StudioName;
        Radio.Pause();
        isStopped = true;
        StartCoroutine(FlashText());
    }

    private IEnumerator FlashText()
    {
        while (isStopped)
        {
            MusicName.enabled = false;
            yield return new WaitForSeconds(0.5f);
            MusicName.enabled = true;
            yield return new WaitForSeconds(0.5f);
        }
    }
}
