using Jadde.Platform.Device;

namespace Jadde.Game.Save.Leftover;

/// <summary>
/// A leftover price list: at start it asks the address "SD" for a text of ";"-separated entries and
/// logs the first entry's cost. The game carries no web service, so the request fails, the list stays
/// empty and nothing is logged.
/// </summary>
public sealed class GoldController : Behaviour
{
    public const string Address = "SD";
    public const string CostKey = "cost:";
    /// <summary>Most characters of a response that go to the log.</summary>
    public const int LoggedLength = 500;

    public string[] items = [];

    protected override void Start() => StartCoroutine(FetchItems());

    private IEnumerator FetchItems()
    {
        var request = WebRequest.Get(Address);
        yield return new WaitUntil(() => request.isDone);
        if (request.error is not null) yield break;
        Log.Info(ForLog(request.text));
        items = request.text.Split(';');
        Log.Info(ForLog(GetValue(items[0], CostKey)));
    }

    /// <summary>
    /// The text after the first occurrence of the key, up to the first "|" after it: for
    /// "cost:120|gold:5" and "cost:" it is "120". Empty when the key does not occur.
    /// </summary>
    public string GetValue(string? text, string? key)
    {
        if (text is null || key is null) return "";
        int at = text.IndexOf(key, StringComparison.Ordinal);
        if (at < 0) return "";
        var rest = text.AsSpan(at + key.Length);
        int bar = rest.IndexOf('|');
        return (bar >= 0 ? rest[..bar] : rest).ToString();
    }

    /// <summary>Text from the network as the log may hold it: one line, control characters shown as "?", cut short.</summary>
    private static string ForLog(string text)
    {
        var span = text.AsSpan(0, Math.Min(text.Length, LoggedLength));
        var copy = new char[span.Length];
        for (int i = 0; i < span.Length; i++) copy[i] = char.IsControl(span[i]) ? '?' : span[i];
        return text.Length > LoggedLength ? new string(copy) + "…" : new string(copy);
    }
}
