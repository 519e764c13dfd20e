using Jadde.Game.Save;

namespace Jadde.Game.Garage;

/// <summary>
/// Shows the lamp page of the selected car, or hides the lamp tab for the cars that have no lamp
/// designs. It looks again each time its object is shown, so the pages follow the selection.
/// </summary>
public abstract class LightPagesHandler : Behaviour
{
    /// <summary>The cars whose lamps are moulded into the body: no lamp page.</summary>
    public static bool HasLightPages(int carIndex) => carIndex is not (4 or 7);

    public O_O CARID = null!;
    public int ID;

    protected abstract List<GameObject> Pages { get; }

    protected abstract GameObject TabButton { get; }

    protected override void OnEnable()
    {
        ID = CARID.LI(CarSpawn2020.SelectedCarKey);
        bool hasPage = HasLightPages(ID) && ID >= 0 && ID < Pages.Count && Pages[ID];
        for (int i = 0; i < Pages.Count; i++)
            if (i != ID && Pages[i]) Pages[i].SetActive(false);
        if (TabButton) TabButton.SetActive(hasPage);
        if (hasPage) Pages[ID].SetActive(true);
    }
}
