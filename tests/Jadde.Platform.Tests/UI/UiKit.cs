namespace Jadde.Platform.Tests.UI;

/// <summary>Builds small interfaces for the tests, the way scene builders do.</summary>
internal static class UiKit
{
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element anchored at a point of its parent (the centre by default) with its pivot in the middle.</summary>
    public static RectTransform Element(string name, Component parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Component parent, Vector2 position, Vector2 size) =>
        Element(name, parent, position, size).gameObject.AddComponent<Image>();

    public static Button Button(string name, Component parent, Vector2 position, Vector2 size)
    {
        var image = Image(name, parent, position, size);
        return image.gameObject.AddComponent<Button>();
    }

    public static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost(new BuildList().Add("UI", build));
        host.Load("UI");
        host.Step();
        return host;
    }

    /// <summary>Window pixels of the reference-size window (1280 x 720) for a canvas position measured from the centre.</summary>
    public static Vector2 FromCentre(float x, float y) => new(640f + x, 360f + y);
}
