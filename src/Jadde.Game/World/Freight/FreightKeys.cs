namespace Jadde.Game.World.Freight;

/// <summary>The save entries and the tag that the freight jobs share.</summary>
public static class FreightKeys
{
    /// <summary>Plain integer: 1 while a job is hauled, else 0.</summary>
    public const string Hamel = "Hamel";

    /// <summary>Plain integer: the truck of the running job, 1..8; 0 after a delivery.</summary>
    public const string Tanker = "Tanker";

    /// <summary>Plain integer drawn at every pickup-zone entry; nothing reads it.</summary>
    public const string NoeBar = "NoeBar";

    /// <summary>Plain integer 0..6: which of the company's destinations the job goes to.</summary>
    public const string RandBar = "RandBar";

    /// <summary>The tag of the player car's body collider, the one collider the zones answer to.</summary>
    public const string CarBodyTag = "CarBody";

    /// <summary>A truck's scrambled owned entry reads this once it is bought.</summary>
    public const string Bought = "B";
}
