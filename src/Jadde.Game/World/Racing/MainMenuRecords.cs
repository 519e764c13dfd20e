/*
 * Describes the racing menu's data: its panels and widgets, and the vehicles and levels it offers.
 * MainMenu reads these records and changes two of their flags, Bought and locked, from the saved
 * preferences. Vehicles and levels are saved by their position in the menu's arrays, so reordering
 * those would attach purchases, colours and records to other entries.
 */
namespace Jadde.Game.World.Racing;

/// <summary>The racing menu's main panels.</summary>
public enum MenuScreen
{
    MainMenu = 0,
    SelectVehicle = 1,
    SelectLevel = 2,
    Settings = 3,
}

public sealed class MenuPanels
{
    public GameObject? MainMenu;
    public GameObject? SelectVehicle;
    public GameObject? SelectLevel;
    public GameObject? EnoughMoney;
    public GameObject? Settings;
}

public sealed class MenuGUI
{
    public Text? GameScore;
    public Text? VehicleName;
    public Text? VehiclePrice;
    public Slider? VehicleSpeed;
    public Slider? VehicleBraking;
    public Slider? VehicleNitro;
    public Slider? sensitivity;
    public Toggle? audio;
    public Toggle? music;
    public Toggle? vibrateToggle;
    public Toggle? ButtonMode;
    public Toggle? AccelMode;
    public Image? wheelColor;
    public Image? smokeColor;
    public Image? loadingBar;
    public GameObject? loading;
    public GameObject? customizeVehicle;
    public GameObject? buyNewVehicle;
}

/// <summary>
/// MainMenu divides these by 100 for its sliders, so 100 corresponds to a slider value of 1.
/// </summary>
public sealed class VehiclePower
{
    public float speed = 80f;
    public float braking = 1000f;
    public float nitro = 10f;
}

public sealed class VehicleSetting
{
    public string name = "Vehicle 1";
    public int price = 20000;
    public GameObject? vehicle;
    public GameObject? wheelSmokes;
    public Material? ringMat;
    public Material? smokeMat;
    public Transform? rearWheels;
    public VehiclePower vehiclePower = new();
    public bool Bought;
}

public sealed class LevelSetting
{
    /// <summary>
    /// Closed until MainMenu's Start finds the level's index within the stored unlocked number.
    /// </summary>
    public bool locked = true;
    public Button? panel;
    public Text? bestTime;
    public Image? lockImage;
    public StarClass stars = new();
}
