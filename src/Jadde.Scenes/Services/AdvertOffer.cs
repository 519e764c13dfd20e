using Jadde.Game.Save;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Services;

/// <summary>
/// The rewarded advert where gold is sold: a card in the gold shop's offers that asks for an advert,
/// the message panel its answers show in, and the controller that runs them.
/// </summary>
public static class AdvertOffer
{
    /// <summary>"Get 800 coins by watching an advert".</summary>
    public const string OfferText = "با دیدن یک تبلیغ 800 سکه بگیرید";
    /// <summary>"Watch".</summary>
    public const string WatchLabel = "تماشا";
    /// <summary>"Come back after your next drive for another advert".</summary>
    public const string TakenText = "تبلیغ بعدی پس از رانندگی بعدی";
    /// <summary>"Advert".</summary>
    public const string MessageTitle = "تبلیغ";
    public const string OkLabel = "باشه";

    /// <summary>
    /// Builds the offer card into <paramref name="offers"/> and its message panel over everything on
    /// <paramref name="canvas"/>; the card is the advert button the controller shows and hides.
    /// </summary>
    public static Controller Build(O_O store, GameObject canvas, GameObject offers)
    {
        var settings = AdvertAccount.Use(GameHost.RequireCurrent());
        var unit = settings.Units[0];

        Widgets.Label(offers, "Taken", TakenText, TextFont.Unicode, 22, Palette.TextMuted, new Vector2(640f, 60f));
        var card = Widgets.Button(offers, "AD", "", TextFont.Unicode, Palette.PanelFrame, new Vector2(640f, 104f));
        Widgets.Icon(card.gameObject, "Coin", InterfaceArt.Coin, new Vector2(64f, 64f), new Vector2(-30f, 0f), new Vector2(1f, 0.5f))
            .rectTransform.pivot = new Vector2(1f, 0.5f);
        var text = card.GetComponentInChildren<Text>(includeInactive: true)!;
        text.text = OfferText;
        text.color = Palette.TextLight;
        text.fontSize = 26;
        text.rectTransform.Stretch(190f, 4f, 110f, 4f);
        var watch = Widgets.Element(card.gameObject, "Watch", new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(160f, 60f));
        var face = watch.AddComponent<Image>();
        face.sprite = InterfaceArt.Button;
        face.type = ImageType.Sliced;
        face.color = Palette.Gold;
        face.raycastTarget = false;
        Widgets.Label(watch, "Text", WatchLabel, TextFont.Unicode, 26, Palette.TextDark, new Vector2(150f, 56f));

        var (messagePage, panel) = Widgets.Dialog(canvas, "AdMsg", new Vector2(640f, 320f), MessageTitle);
        var message = Widgets.Label(panel, "Message", "", TextFont.Glyph, 30, Palette.TextLight, new Vector2(580f, 80f), new Vector2(0f, 10f));
        var ok = Widgets.Button(panel, "OK", OkLabel, TextFont.Unicode, Palette.Calm, new Vector2(180f, 60f), new Vector2(0f, 50f),
            new Vector2(0.5f, 0f));
        ok.onClick.AddListener(() => messagePage.SetActive(false));

        var controller = new GameObject("AdvertController").AddComponent<Controller>();
        controller.O_O = store;
        controller.AD = card.gameObject;
        controller.AdMsg = messagePage;
        controller.units = [new TaplighUnit(unit.Name, unit.Code)];
        controller.message = message;
        controller.appToken = settings.AppToken;
        card.onClick.AddListener(() => controller.LoadAdByUnits(unit.Name));
        return controller;
    }
}
