namespace Jadde.Game.Garage;

/// <summary>
/// A shop's per-car record keys (owned stem + item + suffix, selected key + suffix, first-run key +
/// suffix), built again only when the suffix changes, so reading the records every frame builds no text.
/// </summary>
public sealed class ShopKeys
{
    private readonly string ownedStem;
    private readonly string selectedStem;
    private readonly string firstRunStem;
    private string[] owned = [];
    private string? suffix;

    public ShopKeys(string ownedStem, string selectedKey, string firstRunKey)
    {
        this.ownedStem = ownedStem;
        selectedStem = selectedKey;
        firstRunStem = firstRunKey;
    }

    public string Selected { get; private set; } = "";

    public string FirstRun { get; private set; } = "";

    /// <summary>Makes the keys those of the given car suffix; the suffix is used as it stands.</summary>
    public ShopKeys For(string carSuffix, int itemCount)
    {
        if (suffix is not null && string.Equals(suffix, carSuffix, StringComparison.Ordinal) && owned.Length >= itemCount) return this;
        suffix = carSuffix;
        Selected = selectedStem + carSuffix;
        FirstRun = firstRunStem + carSuffix;
        owned = new string[Math.Max(itemCount, owned.Length)];
        for (int i = 0; i < owned.Length; i++) owned[i] = OwnedKey(ownedStem, i, carSuffix);
        return this;
    }

    /// <summary>The owned key of an item; items past the known count are built on demand.</summary>
    public string Owned(int item) => (uint)item < (uint)owned.Length ? owned[item] : OwnedKey(ownedStem, item, suffix ?? "");

    private static string OwnedKey(string stem, int item, string carSuffix) =>
        stem + item.ToString(System.Globalization.CultureInfo.InvariantCulture) + carSuffix;
}
