using Jadde.Game.Save;
using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>
/// Dresses the car with the parts saved for the current car: paint or skin, rims and their colour,
/// spoiler, roof, hood and exhaust (painted with the body colour) and the suspension height, and the
/// head and tail lights and the five logos. It reads the shops' selection records and writes nothing.
/// The parts are found by tag anywhere in the scene; the lamps and logos only on the car it sits on.
/// </summary>
public sealed class UpdateAllSaves : Behaviour
{
    public const string PlayerTag = "_PLAYER";

    public List<GameObject> Body = new();
    public List<GameObject> Rim = new();
    public List<GameObject> Spoiler = new();
    public List<GameObject> Roof = new();
    public List<GameObject> Hood = new();
    public List<GameObject> Egzoz = new();
    public List<GameObject> SUSPENSION = new();
    public List<Material> Skins = new();
    public List<Material> Colors = new();
    public List<Mesh> Wheels_Mesh = new();
    public List<Mesh> Spoiler_Mesh = new();
    public List<Mesh> Roof_Mesh = new();
    public List<Mesh> Hood_Mesh = new();
    public List<Mesh> Egzoz_Mesh = new();
    public List<float> Suspension = new(KafKhabPurchase.Heights);

    /// <summary>
    /// The lamp and logo looks by item, in their shops' order (a logo's look is its icon's picture).
    /// A bought light or logo is part of the car like any other part: without these the car would show
    /// it only while its shop page is open, and never in a level.
    /// </summary>
    public List<Texture> FrontLights_Texture = new();
    public List<Texture> RearLights_Texture = new();
    public List<Texture> Logos_Texture = new();

    private enum PictureLook { FrontLight, RearLight, Logo }

    /// <summary>The lamp and logo places: the tag their shop dresses and its selected key.</summary>
    private static readonly (string Tag, string SelectedKey, PictureLook Look)[] Pictures =
    [
        ("SPORT_FRONT_LIGHT", "SELECTFRONTLIGHT_", PictureLook.FrontLight),
        ("SPORT_BACK_LIGHT", "SELECTREARLIGHT_", PictureLook.RearLight),
        (CapotLogoLPurchase.Tag, "SELECTCAPOTL_", PictureLook.Logo),
        (CapotLogoRPurchase.Tag, "SELECTCAPOTR_", PictureLook.Logo),
        (GlassLogoLPurchase.Tag, "SELECTGLASSL_", PictureLook.Logo),
        (GlassLogoRPurchase.Tag, "SELECTGLASSR_", PictureLook.Logo),
        (SideLogoPurchase.Tag, "SELECTSIDELOGO_", PictureLook.Logo),
    ];

    private string carName = "";
    private readonly Keys keys = new();
    private readonly List<GameObject> pictureTargets = new();

    protected override void Start()
    {
        Refresh();
        UPDATE_CALL();
    }

    protected override void Update() => Refresh();

    /// <summary>
    /// Puts the saved parts on. While the car-selection screen is up ("InShop" not 0) the shown car is
    /// not the current car, so nothing is changed.
    /// </summary>
    public void UPDATE_CALL()
    {
        if (Prefs.GetInt(CarSpawn2020.InShopKey) != 0) return;
        Refresh();
        var k = keys.For(CarSuffix.Of(carName));
        var paint = PartDressing.ItemOrStock(Colors, LI(k.Paint));

        bool skinned = LI(k.SkinOn) != 0;
        var skin = PartDressing.ItemOrStock(Skins, LI(k.Skin));
        foreach (var body in Body) PartDressing.SetMaterial(body, skinned ? skin : paint);

        var rim = PartDressing.ItemOrStock(Wheels_Mesh, LI(k.Rim));
        foreach (var wheel in Rim) PartDressing.SetMesh(wheel, rim);

        var spoiler = PartDressing.ItemOrStock(Spoiler_Mesh, LI(k.Spoiler));
        foreach (var part in Spoiler)
        {
            PartDressing.SetMesh(part, spoiler);
            PartDressing.SetMaterial(part, paint);
        }

        var roof = PartDressing.ItemOrStock(Roof_Mesh, LI(k.Roof));
        foreach (var part in Roof)
        {
            PartDressing.SetMesh(part, roof);
            PartDressing.SetMaterial(part, paint);
        }

        int hoodItem = LI(k.Hood);
        var hood = PartDressing.ItemOrStock(Hood_Mesh, hoodItem);
        foreach (var part in Hood)
        {
            PartDressing.SetMesh(part, hood);
            Hood[0].transform.localScale = Vector3.One * (hoodItem == 1 ? HoodPurchase.ScoopScale : 1f);
            PartDressing.SetMaterial(part, paint);
        }

        var egzoz = PartDressing.ItemOrStock(Egzoz_Mesh, LI(k.Egzoz));
        foreach (var part in Egzoz) PartDressing.SetMesh(part, egzoz);

        var rimColor = PartDressing.ItemOrStock(Colors, LI(k.WheelColor));
        foreach (var wheel in Rim) PartDressing.SetMaterial(wheel, rimColor);

        int height = LI(k.Suspension);
        float distance = Suspension[(uint)height < (uint)Suspension.Count ? height : 0];
        foreach (var wheel in SUSPENSION) PartDressing.SetSuspension(wheel, distance);

        for (int i = 0; i < Pictures.Length; i++)
        {
            var place = Pictures[i];
            var looks = place.Look switch
            {
                PictureLook.FrontLight => FrontLights_Texture,
                PictureLook.RearLight => RearLights_Texture,
                _ => Logos_Texture,
            };
            // No looks given: the car keeps what it shows, as before.
            if (looks.Count == 0) continue;
            // Only this car's own lamps and logos: another car in the level (a rival) keeps its own.
            pictureTargets.Clear();
            CollectTagged(transform, place.Tag, pictureTargets);
            var look = PartDressing.ItemOrStock(looks, LI(k.Pictures[i]));
            foreach (var target in pictureTargets) PartDressing.SetMainTexture(target, look);
        }
    }

    // The save store's operations, for components that hold this applier rather than the store.
    public string LS(string key) => O_O.LoadScrambled(key);

    public void SS(string key, string value) => O_O.SaveScrambled(key, value);

    public int LI(string key) => Prefs.GetInt(key);

    public void SI(string key, int value) => Prefs.SetInt(key, value);

    public float LF(string key) => Prefs.GetFloat(key);

    public void SF(string key, float value) => Prefs.SetFloat(key, value);

    public static string E(string text) => O_O.E(text);

    public static string D(string text) => O_O.D(text);

    /// <summary>The active objects with the tag at and under <paramref name="at"/>.</summary>
    private static void CollectTagged(Transform at, string tag, List<GameObject> into)
    {
        if (!at.gameObject.activeInHierarchy) return;
        if (at.gameObject.CompareTag(tag)) into.Add(at.gameObject);
        for (int i = 0; i < at.childCount; i++) CollectTagged(at.GetChild(i), tag, into);
    }

    /// <summary>The current car and its parts as they are this moment.</summary>
    private void Refresh()
    {
        carName = LS(O_O.CarNameKey);
        var scene = gameObject.scene;
        PartDressing.FindTagged(scene, "SPORT_BODY", Body);
        PartDressing.FindTagged(scene, "SPORT_RIM", Rim);
        PartDressing.FindTagged(scene, "SPORT_SPOILER", Spoiler);
        PartDressing.FindTagged(scene, "SPORT_ROOF", Roof);
        PartDressing.FindTagged(scene, "SPORT_HOOD", Hood);
        PartDressing.FindTagged(scene, "SPORT_EGZOZ", Egzoz);
        PartDressing.FindTagged(scene, "SPORT_SUSPENSION", SUSPENSION);
        KafKhabPurchase.WriteHeights(Suspension);
    }

    /// <summary>The selection keys of one car suffix, built again only when the car changes.</summary>
    private sealed class Keys
    {
        private string? suffix;

        public string SkinOn = "", Skin = "", Paint = "", Rim = "", Spoiler = "", Roof = "", Hood = "", Egzoz = "",
            WheelColor = "", Suspension = "";

        /// <summary>The selected keys of the lamp and logo places, in their order.</summary>
        public readonly string[] Pictures = new string[UpdateAllSaves.Pictures.Length];

        public Keys For(string carSuffix)
        {
            if (string.Equals(suffix, carSuffix, StringComparison.Ordinal)) return this;
            suffix = carSuffix;
            SkinOn = SkinPurchase.SkinOnStem + carSuffix;
            Skin = "SELECTSKIN_" + carSuffix;
            Paint = "SELECTCOLOR_" + carSuffix;
            Rim = "SELECTRIM_" + carSuffix;
            Spoiler = "SELECTSPOILER_" + carSuffix;
            Roof = "SELECTROOF_" + carSuffix;
            Hood = "SELECTHOOD_" + carSuffix;
            Egzoz = "SELECTEGZOZ_" + carSuffix;
            WheelColor = "SELECTEWHEELCOLOR_" + carSuffix;
            Suspension = "SELECTSUSPENSION_" + carSuffix;
            for (int i = 0; i < Pictures.Length; i++) Pictures[i] = UpdateAllSaves.Pictures[i].SelectedKey + carSuffix;
            return this;
        }
    }
}
