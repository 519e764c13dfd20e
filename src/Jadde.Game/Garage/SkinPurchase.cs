using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>
/// The skin shop. Skin 0 means no skin: the paint shows. "SkinOn" + car suffix tells the saved-parts
/// applier which of skin and paint the body wears.
/// </summary>
public sealed class SkinPurchase : PictureShop
{
    public const int Price = 2000;
    public const string SkinOnStem = "SkinOn";
    public const string SelectedStem = "SELECTSKIN_";

    public UpdateAllSaves? Updatee;
    public List<Material> Skins = new();

    private string skinOnKey = SkinOnStem;
    private string skinOnSuffix = "";

    public SkinPurchase() : base("SPORT_BODY", "SKIN_", SelectedStem, "FIRST_SKIN", Price)
    {
    }

    protected override void OnShopStarting() =>
        Updatee = GameObject.FindWithTag(UpdateAllSaves.PlayerTag)?.GetComponent<UpdateAllSaves>();

    protected override void ApplySelected(int item)
    {
        if (Prefs.GetInt(SkinOnKey()) >= 1) ApplyToTargets(item);
    }

    protected override void ApplyToTargets(int item)
    {
        var look = PartDressing.ItemOrStock(Skins, item);
        foreach (var target in targets) PartDressing.SetMaterial(target, look);
    }

    protected override void PreviewLook(int item)
    {
        if (item >= 1) ApplyToTargets(item);
    }

    /// <summary>A previewed skin stays on while the page is open; the applier's switch follows the record.</summary>
    protected override void AfterCarKnown()
    {
        if (INX >= 1) ApplyToTargets(INX);
        Prefs.SetInt(SkinOnKey(), O_O.LI(KeysFor(CAR_NAME).Selected));
    }

    protected override void OnBought() => Prefs.SetInt(SkinOnKey(), INX);

    /// <summary>Going back to no skin lets the applier put the saved paint on again.</summary>
    protected override void ApplySelection(string carSuffix)
    {
        if (INX <= 0)
        {
            O_O.SI(SelectedStem + carSuffix, 0);
            Prefs.SetInt(SkinOnKey(), 0);
            if (Updatee) Updatee!.UPDATE_CALL();
            return;
        }
        ApplyToTargets(INX);
    }

    private string SkinOnKey()
    {
        if (!string.Equals(skinOnSuffix, CAR_NAME, StringComparison.Ordinal))
        {
            skinOnSuffix = CAR_NAME;
            skinOnKey = SkinOnStem + CAR_NAME;
        }
        return skinOnKey;
    }
}
