using Jadde.Game.World.Car;

namespace Jadde.Game.World.Police;

/// <summary>
/// A police car's siren and light bar: the siren sounds while the chase AI has the player within
/// reach, and the lights flash red and blue, 0.2 s each, sampling the chase at the end of each half.
/// Without a chase both colours are dark and the cycle keeps running.
/// </summary>
public sealed class PoliceSiren : Behaviour
{
    public const float HalfCycle = 0.2f;

    public GameChaseAI? AI;
    public GameObject?[] Red = [];
    public GameObject?[] Blue = [];

    private static readonly WaitForSeconds Half = new(HalfCycle);
    private AudioSource? siren;

    private bool Chasing => AI is not null && AI && AI.IsClose;

    protected override void Awake() => siren = GetComponent<AudioSource>();

    protected override void Start() => StartCoroutine(LightCycle());

    protected override void Update()
    {
        if (siren is not null) siren.enabled = Chasing;
    }

    /// <summary>The two halves in turn, each 0.2 s long; one routine for the whole cycle, so it makes nothing new as it runs.</summary>
    private IEnumerator LightCycle()
    {
        while (true)
        {
            yield return Half;
            Redd();
            yield return Half;
            bluee();
        }
    }

    /// <summary>The end of the red half: red lit while chasing (everything dark otherwise).</summary>
    private void Redd()
    {
        Show(Red, Chasing);
        Show(Blue, false);
    }

    /// <summary>The end of the blue half: red dark, blue lit while chasing.</summary>
    private void bluee()
    {
        Show(Red, false);
        Show(Blue, Chasing);
    }

    private static void Show(GameObject?[] lights, bool on)
    {
        foreach (var light in lights)
            if (light is not null) light.SetActive(on);
    }
}
