/*
 * Builds the widgets of the car-selection screen and hands them to a CarSpawn2020 component, which
 * Build returns. Build lays out the arrows, the car card and the buy button first, because the
 * component is given references to them at the end. It then turns the catalogue into lists that
 * share one order, with Rating making each bar and its number and OutOfTen scaling the ratings.
 */
using Jadde.Game.Frontend;
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Garage;

/// <summary>
/// The car-selection screen on the home page: arrows either side of the car, a card at the top with the
/// shown car's logo, name, engine and speed, and the buy-or-select button at the bottom right.
/// </summary>
public static class CarSelectionScreen
{
    /// <summary>The ratings are shown out of ten.</summary>
    public const float RatingScale = 10f;

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so an offset from a top or right
    /// edge is negative to stay inside: the card's centre is 112 below the top.
    /// </summary>
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// The cars must be complete and in catalogue order when this is called: the list is copied
    /// below, so a car added to it later would not reach the component.
    /// </summary>
    public static CarSpawn2020 Build(GameObject home, O_O store, IReadOnlyList<GameObject> cars, GameObject goldShop, ToastMessage toast)
    {
        var screen = Widgets.Page(home, "CarSelection");
        var arrow = new Vector2(84f, 96f);
        var prev = Widgets.Button(screen, "Prev", "<", TextFont.Unicode, Palette.Secondary, arrow, new Vector2(80f, 10f), LeftMiddle, fontSize: 48);
        var next = Widgets.Button(screen, "Next", ">", TextFont.Unicode, Palette.Secondary, arrow, new Vector2(-80f, 10f), RightMiddle, fontSize: 48);

        var card = Widgets.Panel(screen, "CarCard", new Vector2(420f, 176f), new Vector2(65f, -112f), TopCentre);
        var logo = Widgets.Icon(card, "CarLogo", Sprite.Create(CarCatalogue.Logo(0)), new Vector2(96f, 96f), new Vector2(-140f, 20f));
        var name = Widgets.Label(card, "CarName", "", TextFont.Unicode, 36, Palette.Gold, new Vector2(250f, 52f), new Vector2(55f, 50f));
        var (motor, motorText) = Rating(card, "Motor", GarageTexts.Engine, 2f);
        var (speed, speedText) = Rating(card, "Speed", GarageTexts.Speed, -40f);

        var buy = Widgets.Button(screen, "BUY", "", TextFont.Glyph, Palette.Primary, new Vector2(230f, 84f), new Vector2(-140f, 72f),
            BottomRight, fontSize: 32);

        var selection = screen.AddComponent<CarSpawn2020>();
        selection.Toast = toast;
        selection.O_O = store;
        selection.Next = next;
        selection.Prev = prev;
        selection.CarLogo = logo;
        selection.CarName = name;
        selection.SHOP = goldShop;
        selection.Cars = [.. cars];
        // Each list taken from the catalogue has one entry per car in catalogue order, so one
        // position means the same car in all of them. Filtering or sorting one alone would mix up
        // the cars.
        selection.CarsLogo = CarCatalogue.Cars.Select(c => Sprite.Create(CarCatalogue.Logo(c.Index))).ToList();
        selection.CarsNamePrefs = CarCatalogue.Cars.Select(c => c.SaveName).ToList();
        selection.BUY = buy;
        // Tires takes the cars' prices, whatever its name suggests.
        selection.Tires = CarCatalogue.Cars.Select(c => c.Price).ToList();
        selection.Motors = CarCatalogue.Cars.Select(c => OutOfTen(c.EngineRating)).ToList();
        selection.Speeds = CarCatalogue.Cars.Select(c => OutOfTen(c.SpeedRating)).ToList();
        selection.Motor = motor;
        selection.Speed = speed;
        selection.MotorTXT = motorText;
        selection.SpeedTXT = speedText;
        return selection;
    }

    /// <summary>
    /// Brings a catalogue rating onto the bars' scale with one decimal: 0.756 becomes 7.6, and 1
    /// becomes 10, a full bar.
    /// </summary>
    private static float OutOfTen(float rating) => MathF.Round(rating * RatingScale, 1);

    /// <summary>A rating row: its name at the right (Persian reads from there), the bar, and the number at the left.</summary>
    private static (Slider bar, Text number) Rating(GameObject card, string name, string title, float y)
    {
        Widgets.Label(card, name + "Title", title, TextFont.Unicode, 22, Palette.TextLight, new Vector2(70f, 34f), new Vector2(160f, y));
        var bar = Widgets.Bar(card, name, new Vector2(160f, 22f), new Vector2(52f, y));
        // The bar's end has to be the scale OutOfTen multiplies by, or the bar's fill would no
        // longer match the value.
        bar.maxValue = RatingScale;
        var number = Widgets.Label(card, name + "TXT", "", TextFont.Unicode, 22, Palette.GoldLight, new Vector2(44f, 34f), new Vector2(-62f, y));
        return (bar, number);
    }
}
