/*
 * Holds the references through which the race's screen, sound and dashboard code reaches its scene
 * objects; there is no behaviour here. Panels groups one record for each layer, and Sounds and
 * CarUI stand apart from it. Objects, widgets and clips start as null until they are assigned, so
 * a reader has to allow for a missing one.
 */
namespace Jadde.Game.World.Racing;

/// <summary>The level screen's four layers.</summary>
public sealed class Panels
{
    /// <summary>
    /// The four layer records exist as soon as Panels does, so only the references inside them can
    /// start out null.
    /// </summary>
    public GameStart gameStart = new();
    public GamePlay gamePlay = new();
    public GamePuased gamePuased = new();
    public GameFinish gameFinish = new();
}

public sealed class GameStart
{
    public GameObject? root;
    public Text? startTimeUI;
    public GameObject? loading;
    public Image? loadingBar;
    public Fader? FadeBackGround;
}

public sealed class GamePlay
{
    public GameObject? root;
    public GameObject? buttonsUI;
    public GameObject? accelUI;
    public Image? wrongWay;
    public Image? driftWheel;
    public Image? brakeWarning;
    public Text? currentTime;
    public Text? bestTime;
    public Text? driftCoins;
    public Text? driftText;
    public Text? driftXText;
    public Text? penaltyText;
}

public sealed class GamePuased
{
    public GameObject? root;
    public Toggle? audioToggle;
    public Toggle? musicToggle;
}

public sealed class GameFinish
{
    public GameObject? root;
    public Text? yourTime;
    public Text? penaltyTime;
    public Text? bestTime;
    public Text? racePrize;
    public Text? driftPrize;
    public Text? totalPrize;
    public StarClass stars = new();
}

public sealed class Sounds
{
    public AudioSource? music;
    public AudioClip? countDown;
    public AudioClip? countStart;
}

public sealed class CarUI
{
    public Image? tachometerNeedle;
    public Image? barShiftGUI;
    public Text? speedText;
    public Text? GearText;
}
