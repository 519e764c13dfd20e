namespace Jadde.Game.World.Car;

/// <summary>
/// Light keys: L switches the headlights (their glows first, then the lights), S holds the stop lights
/// on, K sounds the indicator's tick. It starts in <see cref="LightState.On"/> whatever the car shows.
/// </summary>
public sealed class Lightss : Behaviour
{
    public enum LightState { On = 0, Off = 1 }

    public List<LensFlare> flares = new();
    public List<Light> lights = new();
    public List<LensFlare> stopFlares = new();
    public List<Light> stopLights = new();
    public AudioSource? Signal;

    private LightState lightState = LightState.On;

    protected override void Start()
    {
        foreach (var l in stopLights) l.enabled = false;
        foreach (var f in stopFlares) f.enabled = false;
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.L))
        {
            bool on = lightState == LightState.Off;
            foreach (var f in flares) f.enabled = on;
            foreach (var l in lights) l.enabled = on;
            lightState = on ? LightState.On : LightState.Off;
        }
        if (Input.GetKey(KeyCode.S))
        {
            foreach (var l in stopLights) l.enabled = true;
            foreach (var f in stopFlares) f.enabled = true;
        }
        else if (Input.GetKeyUp(KeyCode.S))
        {
            foreach (var l in stopLights) l.enabled = false;
            foreach (var f in stopFlares) f.enabled = false;
        }
        if (Input.GetKey(KeyCode.K) && Signal is not null && !Signal.isPlaying) Signal.Play();
    }
}
