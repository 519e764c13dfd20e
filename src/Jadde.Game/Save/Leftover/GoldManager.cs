namespace Jadde.Game.Save.Leftover;

/// <summary>A leftover of an older gold scheme: every cost or purchase zeroes the plain "Gold" entry and costs nothing.</summary>
public sealed class GoldManager : Behaviour
{
    public O_O O_O = null!;

    public int VOLUM_COST() => ZeroGold();

    public int SUSPENSION_COST() => ZeroGold();

    public int LIGHT_COST() => ZeroGold();

    public int LOGO_COST() => ZeroGold();

    public int TIRE_COST() => ZeroGold();

    public int CAR_COST() => ZeroGold();

    public int WHEEL_COST() => ZeroGold();

    public int Cost() => ZeroGold();

    public void AddGoldAfterPurchase() => ZeroGold();

    public void DecGoldAfterPurchase() => ZeroGold();

    public int Goldincrease() => 0;

    public int GoldDecrase() => 0;

    public int GoldInit() => 0;

    private static int ZeroGold()
    {
        Prefs.SetInt(GOLD.GoldKey, 0);
        return 0;
    }
}
