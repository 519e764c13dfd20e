using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Garage;

/// <summary>A column of small tabs beside a shop panel, each showing its own page and hiding the others.</summary>
public static class SubTabs
{
    private static readonly Vector2 Size = new(150f, 46f);

    public static Button Button(GameObject panel, string name, string label, int index) =>
        Widgets.Button(panel, name, label, TextFont.Unicode, Palette.Secondary, Size,
            new Vector2(20f + ShopPanel.Width + 12f + Size.X / 2f, -120f - index * (Size.Y + 8f)), new Vector2(0f, 1f), fontSize: 20);

    /// <summary>The first tab's page starts open; a tab's face turns gold while its page is open.</summary>
    public static void Bind(IReadOnlyList<(Button tab, GameObject page)> tabs)
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            var (tab, page) = tabs[i];
            tab.image!.color = i == 0 ? Palette.Gold : Palette.Secondary;
            tab.onClick.AddListener(() =>
            {
                foreach (var (other, otherPage) in tabs)
                {
                    bool open = ReferenceEquals(otherPage, page);
                    otherPage.SetActive(open);
                    other.image!.color = open ? Palette.Gold : Palette.Secondary;
                }
            });
        }
    }
}
