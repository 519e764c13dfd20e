/*
 * Checks the car catalogue as data and as built models. The first tests read the list itself:
 * indices, names, prices, ratings, light pages and badges. The others build showroom cars in an
 * empty level and look parts up by tag or child name, as the shops and the applier depend on those
 * tags to find what they dress. Geometry checks then cover face direction, wheel order, shared
 * meshes and the car's stance against the dimensions in its Shape.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Models.ModelTestSupport;

namespace Jadde.Game.Tests.Models;

public class CarCatalogueTests
{
    [Fact]
    public void The_garage_has_eight_cars_at_least_each_at_its_own_index()
    {
        var cars = CarCatalogue.Cars;
        Assert.True(cars.Count >= 8);
        // List position and Index must agree, because callers pass one where the other is meant:
        // Logo(c.Index) and Cars[index] have to reach the same car.
        for (int i = 0; i < cars.Count; i++) Assert.Equal(i, cars[i].Index);
        // Save names form part of the record keys, so two cars sharing one would also share their
        // purchases and selections.
        Assert.Equal(cars.Count, cars.Select(c => c.SaveName).Distinct().Count());
        Assert.Equal(cars.Count, cars.Select(c => c.DisplayName).Distinct().Count());
    }

    [Fact]
    public void Car_zero_is_free_and_saved_under_the_first_run_car_name()
    {
        Assert.Equal(O_O.FirstCarName, CarCatalogue.Cars[0].SaveName);
        Assert.Equal(0, CarCatalogue.Cars[0].Price);
    }

    [Fact]
    public void Prices_rise_with_the_index_and_ratings_fit_the_bars()
    {
        var cars = CarCatalogue.Cars;
        // The comparison is strict, so equal neighbouring prices fail too; together with a price
        // of 0 for car 0, this makes every later car cost something.
        for (int i = 1; i < cars.Count; i++) Assert.True(cars[i].Price > cars[i - 1].Price, $"car {i} costs no more than car {i - 1}");
        Assert.All(cars, c =>
        {
            Assert.InRange(c.EngineRating, 0f, 1f);
            Assert.InRange(c.SpeedRating, 0f, 1f);
        });
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void Cars_four_and_seven_have_no_light_pages(int index, bool pages) =>
        Assert.Equal(pages, CarCatalogue.Cars[index].HasLightPages);

    [Fact]
    public void Each_car_has_its_own_badge()
    {
        var badges = CarCatalogue.Cars.Select(c => CarCatalogue.Logo(c.Index)).ToArray();
        Assert.Equal(badges.Length, badges.Distinct().Count());
        // Asking again must return the same object, so a badge is not drawn anew on each call.
        Assert.Same(badges[3], CarCatalogue.Logo(3));
        // Drawn on a clear ground, opaque in the middle.
        Assert.Equal(0f, badges[0].GetPixel(0, 0).a);
        Assert.Equal(1f, badges[0].GetPixel(badges[0].width / 2, badges[0].height / 2).a, 2);
    }

    /// <summary>
    /// -1 and 8 sit just outside 0 to 7. The second row holds while the catalogue has exactly eight
    /// cars; adding a ninth makes 8 a valid index, and this row must move with it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_car_index_outside_the_list_is_refused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CarCatalogue.Logo(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => CarCatalogue.LevelTemplate(index));
    }

    [Theory]
    [MemberData(nameof(AllCars), MemberType = typeof(ModelTestSupport))]
    public void Every_car_carries_the_parts_the_shops_and_the_applier_look_for(int index)
    {
        using var host = EmptyLevel();
        var car = CarCatalogue.BuildShowroomCar(index);

        Assert.Equal(CarCatalogue.Cars[index].DisplayName, car.name);
        Assert.Single(Tagged(car, CarTags.Body));
        Assert.Equal(4, Tagged(car, CarTags.Rim).Length);
        Assert.Single(Tagged(car, CarTags.Spoiler));
        Assert.Single(Tagged(car, CarTags.Roof));
        Assert.Single(Tagged(car, CarTags.Hood));
        // The exhaust count may differ between cars, so code that dresses exhausts has to handle
        // one pipe or two.
        Assert.InRange(Tagged(car, CarTags.Exhaust).Length, 1, 2);
        Assert.Equal(2, Tagged(car, CarTags.FrontLight).Length);
        Assert.Equal(2, Tagged(car, CarTags.BackLight).Length);
        foreach (var logo in CarTags.Logos) Assert.NotEmpty(Tagged(car, logo));

        var suspension = Tagged(car, CarTags.Suspension);
        Assert.Equal(4, suspension.Length);
        // The stock suspension is item 0 of the catalogue, the same item the applier falls back to
        // when there is no valid record.
        Assert.All(suspension, s => Assert.Equal(PartCatalogue.Suspension[0], s.GetComponent<WheelCollider>()!.suspensionDistance));

        string[] dressed = [CarTags.Body, CarTags.Rim, CarTags.Spoiler, CarTags.Roof, CarTags.Hood, CarTags.Exhaust, CarTags.FrontLight, CarTags.BackLight, .. CarTags.Logos];
        // Parts with these tags must already have a mesh and a material before any shop touches
        // them; a missing component also fails, as the null-conditional access then yields null.
        foreach (var part in dressed.SelectMany(t => Tagged(car, t)))
        {
            Assert.NotNull(part.GetComponent<MeshFilter>()?.sharedMesh);
            Assert.NotNull(part.GetComponent<MeshRenderer>()?.sharedMaterial);
        }
        // Stock looks: paint 0 on the body and the rims, stock rims, nothing bolted on.
        Assert.Same(PartCatalogue.Paints[0], Tagged(car, CarTags.Body)[0].GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.All(Tagged(car, CarTags.Rim), r => Assert.Same(PartCatalogue.Rims[0], MeshOf(r)));
        Assert.Same(PartCatalogue.Spoilers[0], MeshOf(Tagged(car, CarTags.Spoiler)[0]));
    }

    [Theory]
    [MemberData(nameof(AllCars), MemberType = typeof(ModelTestSupport))]
    public void Lights_and_logos_show_nothing_until_a_shop_dresses_them(int index)
    {
        using var host = EmptyLevel();
        var car = CarCatalogue.BuildShowroomCar(index);
        string[] overlays = [CarTags.FrontLight, CarTags.BackLight, .. CarTags.Logos];
        // Lamps and logos exist from the start with fully transparent textures, so a shop has
        // something to dress and a stock car shows nothing there.
        foreach (var overlay in overlays.SelectMany(t => Tagged(car, t)))
        {
            var look = (Texture2D)overlay.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture!;
            Assert.All(look.Pixels.ToArray(), p => Assert.Equal(0, p.a));
        }
    }

    [Fact]
    public void The_wheels_come_front_left_front_right_rear_left_rear_right_with_their_colliders()
    {
        using var host = EmptyLevel();
        var car = CarCatalogue.BuildShowroomCar(2);
        var (wheels, colliders) = CarCatalogue.WheelsOf(car);
        Assert.Equal(4, wheels.Length);
        for (int i = 0; i < 4; i++)
        {
            // Even indices are left (negative X) and the first two are front (positive Z): index 0
            // is front left, 1 front right, 2 rear left and 3 rear right.
            Assert.Equal(i % 2 == 0, wheels[i].transform.localPosition.X < 0f);
            Assert.Equal(i < 2, wheels[i].transform.localPosition.Z > 0f);
            // Colliders must pair with wheels by index. X and Z are compared but not Y, so a
            // collider may sit at another height than its wheel.
            Assert.Equal(wheels[i].transform.localPosition.X, colliders[i].transform.localPosition.X);
            Assert.Equal(wheels[i].transform.localPosition.Z, colliders[i].transform.localPosition.Z);
            Assert.True(colliders[i].gameObject.CompareTag(CarTags.Suspension));
        }
        // An object without the expected wheels is refused with an exception rather than answered
        // with empty arrays.
        Assert.Throws<ArgumentException>(() => CarCatalogue.WheelsOf(new GameObject("Not a car")));
    }

    [Fact]
    public void Two_copies_of_a_car_share_their_meshes_and_materials()
    {
        using var host = EmptyLevel();
        var a = CarCatalogue.BuildShowroomCar(5);
        var b = CarCatalogue.BuildShowroomCar(5);
        var meshesA = Tree(a).Select(MeshOf).Where(m => m is not null).ToArray();
        var meshesB = Tree(b).Select(MeshOf).Where(m => m is not null).ToArray();
        Assert.Equal(meshesA.Length, meshesB.Length);
        // Meshes are paired by their place in the tree walk, so this also requires both copies to
        // be built in the same order.
        for (int i = 0; i < meshesA.Length; i++) Assert.Same(meshesA[i], meshesB[i]);
        // Four wheels, one tyre mesh and one rim mesh.
        Assert.Single(Tagged(a, CarTags.Rim).Select(MeshOf).Distinct());
        Assert.Single(Tree(a).Where(g => g.name == "Tyre").Select(MeshOf).Distinct());
        // Compares the material in the body's slot 3, which a body with fewer slots could not
        // supply; sharing must hold for materials as well as meshes.
        Assert.Same(a.transform.Find("Body")!.GetComponent<MeshRenderer>()!.GetSharedMaterial(3), b.transform.Find("Body")!.GetComponent<MeshRenderer>()!.GetSharedMaterial(3));
    }

    [Theory]
    [MemberData(nameof(AllCars), MemberType = typeof(ModelTestSupport))]
    public void Bodies_are_modest_and_their_faces_turn_the_way_their_normals_point(int index)
    {
        using var host = EmptyLevel();
        var car = CarCatalogue.BuildShowroomCar(index);
        foreach (var name in new[] { "Body", "Glass", "Interior" })
        {
            var mesh = MeshOf(car.transform.Find(name)!.gameObject)!;
            Assert.InRange(mesh.vertexCount, 24, 6000);
            var v = mesh.VertexData;
            var n = mesh.NormalData;
            var t = mesh.IndexData;
            int agreeing = 0, faces = t.Length / 3;
            for (int i = 0; i < t.Length; i += 3)
            {
                // The cross product of two edges gives the direction the winding faces. For
                // corners (0,0,0), (0,1,0), (1,0,0) it is (0,0,-1), so that triangle agrees with
                // normals pointing toward negative Z.
                Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                // The three corner normals are summed, so a smooth-shaded face is judged by their
                // average direction. A triangle with no area gives zero and does not count as
                // agreeing.
                if (Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f) agreeing++;
            }
            // One face in a hundred may disagree: of 200 faces, at least 198 must match.
            Assert.True(agreeing >= faces * 0.99, $"{name} of car {index}: {faces - agreeing} of {faces} faces turn against their normals");
        }
    }

    [Theory]
    [MemberData(nameof(AllCars), MemberType = typeof(ModelTestSupport))]
    public void The_stock_car_stands_on_its_wheels_inside_its_body(int index)
    {
        using var host = EmptyLevel();
        var s = CarCatalogue.Cars[index].Shape;
        var car = CarCatalogue.BuildShowroomCar(index);
        var body = car.transform.Find("Body")!.GetComponent<MeshRenderer>()!.bounds;
        foreach (var name in new[] { "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" })
        {
            var tyre = car.transform.Find(name + "/Tyre")!.GetComponent<MeshRenderer>()!.bounds;
            Assert.InRange(tyre.min.Y, -0.01f, 0.01f);
            // The tyre's outer edge is its centre's distance from the middle plus half its width.
            // Taking the absolute value lets one formula serve both sides, and comparing with the
            // body's half width assumes a body centred on X = 0.
            Assert.True(MathF.Abs(tyre.center.X) + tyre.extents.X <= body.extents.X + 0.03f, $"{name} of car {index} sticks out of the body");
        }
        // The body may rise up to 0.06 above the nominal roof height but not stay below it, so
        // Shape remains a usable measure of the built mesh.
        Assert.InRange(body.max.Y, s.RoofHeight, s.RoofHeight + 0.06f);
        Assert.InRange(body.size.Z, s.Length - 0.01f, s.Length + 0.1f);
    }
}
