namespace Jadde.Game.World.Racing;

/// <summary>
/// The start countdown "3", "2", "1", "GO!" a second apart, with a tick and a start sound; half a
/// second after "GO!" its object removes itself. It only shows and sounds: no car waits for it.
/// </summary>
public sealed class NUMStart : Behaviour
{
    public const string Go = "GO!";

    public Text? Counter;

    /// <summary>0: the tick of "2" and "1"; 1: the sound of "GO!".</summary>
    public AudioClip[] clips = [];

    protected override void Awake() => StartCoroutine(ShowThree());

    private IEnumerator ShowThree()
    {
        yield return new WaitForSeconds(1f);
        Show("3");
        StartCoroutine(ShowTwo());
    }

    private IEnumerator ShowTwo()
    {
        yield return new WaitForSeconds(1f);
        Play(0);
        Show("2");
        StartCoroutine(ShowOne());
    }

    private IEnumerator ShowOne()
    {
        yield return new WaitForSeconds(1f);
        Play(0);
        Show("1");
        StartCoroutine(ShowGo());
    }

    private IEnumerator ShowGo()
    {
        yield return new WaitForSeconds(1f);
        Play(1);
        Show(Go);
        StartCoroutine(DestroyAfterGo());
    }

    private IEnumerator DestroyAfterGo()
    {
        yield return new WaitForSeconds(0.5f);
        Destroy(gameObject);
    }

    private void Show(string text)
    {
        if (Counter is not null) Counter.text = text;
    }

    // A countdown given fewer sounds than it plays stays silent for the missing ones.
    private void Play(int clip)
    {
        var source = GetComponent<AudioSource>();
        if (source is null || clip >= clips.Length) return;
        source.clip = clips[clip];
        source.Play();
    }
}
