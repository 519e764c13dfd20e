/*
 * Reads the stored car index once at start and uses it for both the display and the spawned
 * prefab, so a later selection does not replace the car.
 */
using Jadde.Game.Save;
using Jadde.Platform.UI;

namespace Jadde.Game.Garage;

/// <summary>Puts the selected car at the spawn point and shows its logo and name.</summary>
public sealed class CarSpawn : Behaviour
{
    public O_O O_O = null!;
    public List<Prefab> Cars = new();
    public int ID;
    public Transform point = null!;
    public Image CarLogo = null!;
    public Text CarName = null!;
    public List<Sprite> CarsLogo = new();
    public List<string> CarsNameUI = new();

    protected override void Start()
    {
        ID = SelectedCar.Index(O_O, Cars.Count);
        ShowCarInfo(ID);
        Instantiate(Cars[ID], point.position, point.rotation);
    }

    public void ShowCarInfo(int index)
    {
        // Cars, CarsLogo and CarsNameUI share one index, so their order must match.
        CarLogo.sprite = CarsLogo[index];
        CarName.text = CarsNameUI[index];
    }
}
