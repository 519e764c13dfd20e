/*
 * Registers development scenes that show the catalogue's cars and the shop icons. AddTo pairs each
 * scene name with a callback. A single-car scene goes through Build, which lays the studio, has
 * CarCatalogue make the car, lets Dress swap its parts if asked, and places the camera by the
 * car's Shape. The line-up uses the same studio and camera helpers, while the icon sheet sets up
 * its own camera and a canvas and has no studio. No state is kept here between scenes.
 */
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Models;

/// <summary>
/// A plain studio for looking at the cars, not part of the game: one car on a light floor under a
/// sun, seen from the front, the rear or the side, in its stock parts or dressed in a set of shop
/// items. The desktop's development scenes list them.
/// </summary>
public static class CarShowroomScene
{
    public const string Prefix = "Showroom";

    public enum View { Front, Rear, Side, Top }

    /// <summary>Every studio scene: for each car one per view, one dressed, and the whole line-up.</summary>
    public static BuildList AddTo(BuildList build)
    {
        for (int i = 0; i < CarCatalogue.Cars.Count; i++)
        {
            // Each callback needs its own copy: a for loop has one i for its whole run, so
            // callbacks invoked after the loop would read Cars.Count. The foreach variable view is
            // new on each pass and needs no copy.
            int car = i;
            // The front view adds no suffix, so car 0 yields Showroom0, Showroom0Rear,
            // Showroom0Side and Showroom0Top. A new View member gets a scene by itself, but is
            // seen from overhead until Build has a case for it.
            foreach (var view in Enum.GetValues<View>())
                build.Add($"{Prefix}{car}{(view == View.Front ? "" : view.ToString())}", _ => Build(car, view, dressed: false));
            build.Add($"{Prefix}{car}Dressed", _ => Build(car, View.Front, dressed: true));
            build.Add($"{Prefix}{car}DressedRear", _ => Build(car, View.Rear, dressed: true));
        }
        build.Add(Prefix + "All", _ => BuildLineUp());
        build.Add(Prefix + "Icons", _ => BuildIconSheet());
        return build;
    }

    private static void Studio()
    {
        Props.Sun(Rotation.Euler(48f, -35f, 0f), 1.05f, new Color(0.42f, 0.44f, 0.5f, 1f));

        // The slab is 0.1 thick and centred at -0.05, so its top lies at height 0, the ground from
        // which CarShape measures.
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.05f, 0f);
        floor.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(60f, 0.1f, 60f));
        floor.AddComponent<MeshRenderer>().sharedMaterial = new Material("Studio floor", Color.FromHex("#9A9DA3"));
    }

    private static void Eye(Vector3 position, Vector3 target, float fieldOfView)
    {
        var eye = new GameObject("Camera") { tag = Camera.MainCameraTag };
        // The position must be set before LookAt, because the turn depends on where the eye
        // stands.
        eye.transform.position = position;
        eye.transform.LookAt(target);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 200f;
    }

    private static void Build(int index, View view, bool dressed)
    {
        Studio();
        var car = CarCatalogue.BuildShowroomCar(index);
        if (dressed) Dress(car, index);
        var s = CarCatalogue.Cars[index].Shape;
        // The camera backs off with the car's length. The default shape is 4.3 long, giving a
        // reach of 4.3 * 1.25 + 1.5 = 6.875 and a front eye near x 4.26, z 5.36.
        float reach = s.Length * 1.25f + 1.5f;
        // The car's origin is midway between the axles, so unequal overhangs put the body's middle
        // off zero; the mean of Front and Rear finds it.
        Vector3 target = new(0f, 0.65f, (s.Front + s.Rear) * 0.5f);
        // In the overhead case the tiny x keeps the line of sight off the exact vertical, where a
        // look-at has no clear up direction.
        Vector3 from = view switch
        {
            View.Front => new Vector3(reach * 0.62f, 1.55f, reach * 0.78f),
            View.Rear => new Vector3(-reach * 0.62f, 1.7f, -reach * 0.78f),
            View.Side => new Vector3(reach * 1.05f, 0.85f, 0f),
            _ => new Vector3(0.01f, reach * 1.3f, 0f),
        };
        Eye(from, target, 36f);
    }

    private static void BuildLineUp()
    {
        Studio();
        int count = CarCatalogue.Cars.Count;
        for (int i = 0; i < count; i++)
        {
            var car = CarCatalogue.BuildShowroomCar(i);
            // Four cars to a row, at x = -4.8, -1.6, 1.6 and 4.8, with later rows further back.
            // Car 5 gets row 1, column 1 and stands at (-1.6, 0, -6.5).
            int row = i / 4, column = i % 4;
            car.transform.position = new Vector3((column - 1.5f) * 3.2f, 0f, -row * 6.5f);
            car.transform.rotation = Rotation.Euler(0f, 20f, 0f);
        }
        Eye(new Vector3(5f, 7f, 11f), new Vector3(0f, 0.4f, -3.5f), 48f);
    }

    /// <summary>Every shop's icons in rows, the car badges and the skin pictures under them.</summary>
    private static void BuildIconSheet()
    {
        var eye = new GameObject("Camera") { tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#1B1E24");
        var canvas = Widgets.Canvas("Canvas");
        const float cell = 46f;
        // Shops are left out by how their enum names begin, so renaming a ShopKind can add or drop
        // a row.
        var rows = Enum.GetNames<ShopKind>().Where(n => !n.StartsWith("CapotLogoR") && !n.StartsWith("Glass") && !n.StartsWith("Side"))
            .Select(n => Enumerable.Range(0, PartCatalogue.ItemCount(n)).Select(i => (Texture)PartCatalogue.Icon(n, i)).ToList()).ToList();
        rows.Add(CarCatalogue.Cars.Select(c => (Texture)CarCatalogue.Logo(c.Index)).ToList());
        // Cells step by 50. Thirteen icons end at 30 + 12 * 50 + 46 = 676; a fourteenth would
        // cross x = 700, where the skin pictures begin.
        for (int r = 0; r < rows.Count; r++)
            for (int i = 0; i < rows[r].Count; i++)
                Picture(canvas, rows[r][i], new Vector2(30f + i * (cell + 4f), -30f - r * (cell + 4f)), new Vector2(cell, cell));
        // Skin 0 is passed over. The others need a main texture, since Picture reads its name.
        for (int k = 1; k < PartCatalogue.Skins.Count; k++)
            Picture(canvas, PartCatalogue.Skins[k].mainTexture!, new Vector2(700f, -30f - (k - 1) * 128f), new Vector2(240f, 120f));
    }

    private static void Picture(GameObject canvas, Texture texture, Vector2 topLeft, Vector2 size)
    {
        // Adding half the size, with the height negated, turns the top left corner into the
        // centre: (30, -30) for a 46 square becomes (53, -53).
        var go = Widgets.Element(canvas, texture.name, new Vector2(0f, 1f), topLeft + new Vector2(size.X, -size.Y) * 0.5f, size);
        go.AddComponent<RawImage>().texture = texture;
    }

    /// <summary>Puts a spread of shop items on the car straight away, as the shops would.</summary>
    private static void Dress(GameObject car, int index)
    {
        int k = index + 1;
        // Wraps round, so k may run past the end, but an empty list would make the remainder
        // divide by zero.
        static T Pick<T>(IReadOnlyList<T> list, int k) => list[k % list.Count];
        var paint = Pick(PartCatalogue.Paints, k + 2);
        // The tag decides what is swapped, and pieces with no matching case keep their stock look.
        // Where the mesh changes, a MeshFilter must sit beside the renderer.
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>())
        {
            var go = r.gameObject;
            switch (go.tag)
            {
                case CarTags.Body:
                    // Even cars wear a skin and odd ones plain paint: car 0 takes skin 1 and car 2
                    // skin 2, until the list wraps.
                    r.sharedMaterial = index % 2 == 0 ? Pick(PartCatalogue.Skins, 1 + index / 2) : paint;
                    break;
                case CarTags.Rim:
                    go.GetComponent<MeshFilter>()!.sharedMesh = Pick(PartCatalogue.Rims, k);
                    r.sharedMaterial = Pick(PartCatalogue.Paints, k + 5);
                    break;
                case CarTags.Spoiler:
                    // 1 + index % 5 cycles through items 1 to 5 and so passes over item 0, which
                    // the spoiler icons mark as nothing fitted.
                    go.GetComponent<MeshFilter>()!.sharedMesh = Pick(PartCatalogue.Spoilers, 1 + index % 5);
                    r.sharedMaterial = paint;
                    break;
                case CarTags.Roof:
                    go.GetComponent<MeshFilter>()!.sharedMesh = Pick(PartCatalogue.Roofs, 1 + index % 5);
                    r.sharedMaterial = paint;
                    break;
                case CarTags.Hood:
                    int hood = 1 + index % 5;
                    // Indexed without wrapping, so Hoods needs six entries once there are five
                    // cars.
                    go.GetComponent<MeshFilter>()!.sharedMesh = PartCatalogue.Hoods[hood];
                    if (hood == 1) go.transform.localScale = Vector3.One * Jadde.Game.Garage.HoodPurchase.ScoopScale;
                    r.sharedMaterial = paint;
                    break;
                case CarTags.Exhaust:
                    go.GetComponent<MeshFilter>()!.sharedMesh = Pick(PartCatalogue.Exhausts, k);
                    break;
                case CarTags.FrontLight:
                    // Lamps and logos keep their material and change only its texture, unlike the
                    // painted parts, which get another material.
                    r.material.mainTexture = Pick(PartCatalogue.HeadLights, k);
                    break;
                case CarTags.BackLight:
                    r.material.mainTexture = Pick(PartCatalogue.TailLights, k);
                    break;
                case CarTags.LeftHoodLogo or CarTags.RightHoodLogo or CarTags.LeftGlassLogo or CarTags.RightGlassLogo or CarTags.SideLogo:
                    r.material.mainTexture = Pick(PartCatalogue.Logos, k);
                    break;
            }
        }
    }
}
