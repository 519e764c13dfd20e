using Jadde.Game.Save;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Ui;

/// <summary>The gold balance as a player looks for it: a coin and the grouped number on a dark pill.</summary>
public static class GoldLabel
{
    public static _REKT_ Build(GameObject parent, O_O store, Vector2 anchor, Vector2 position)
    {
        var pill = Widgets.Element(parent, "Gold", anchor, position, new Vector2(230f, 58f));
        Widgets.SlicedImage(pill, InterfaceArt.Panel, Palette.Shade).raycastTarget = false;
        Widgets.Icon(pill, "Coin", InterfaceArt.Coin, new Vector2(44f, 44f), new Vector2(-84f, 0f));
        var amount = Widgets.Label(pill, "Amount", "", TextFont.Unicode, 30, Palette.GoldLight, new Vector2(160f, 50f), new Vector2(24f, 0f));
        var label = pill.AddComponent<_REKT_>();
        label.O_O = store;
        label.TXT = amount;
        return label;
    }
}
