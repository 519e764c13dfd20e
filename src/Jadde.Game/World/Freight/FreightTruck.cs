namespace Jadde.Game.World.Freight;

/// <summary>
/// One of the job menu's eight trucks: its number (the "Tanker" value), the scrambled entry that
/// records its purchase (none for the free trucks), its price in gold, and its button labels in glyph
/// text: the truck's name once owned, its price until then.
/// </summary>
public sealed record FreightTruck(int Number, string? OwnedKey, int Price, string OwnedLabel, string PriceLabel)
{
    public bool IsFree => OwnedKey is null;

    /// <summary>Trucks 1 and 2 are free; truck N from 3 on is recorded under "Tanker" + (N − 1).</summary>
    public static readonly IReadOnlyList<FreightTruck> All =
    [
        new(1, null, 0, "Â¶¼µø nIM", "Â¶¼µø nIM"),      // general cargo
        new(2, null, 0, "½¼Ã¶", "½¼Ã¶"),                // fruit
        new(3, "Tanker2", 6000, "SÄqºHoU", " ¾§w 6,000"),
        new(4, "Tanker3", 6500, "c²I~¶", " ¾§w 6,500"),
        new(5, "Tanker4", 7000, "¦ÃGHp¼¶", " ¾§w 7,000"),
        new(6, "Tanker5", 7500, "¸Äq¹M o§ºIU", " ¾§w 7,500"),
        new(7, "Tanker6", 8000, "ÍÄI¶ pI¬", " ¾§w 8,000"),
        new(8, "Tanker7", 8500, "¾²¼²", " ¾§w 8,500"),
    ];
}
