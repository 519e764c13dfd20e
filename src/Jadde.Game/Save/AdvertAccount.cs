using Jadde.Platform.Ads;

namespace Jadde.Game.Save;

/// <summary>
/// The game's account with the advert network: the app token it was issued and its one unit, which pays
/// the advert reward. The stand-in network serves what the host's settings hold, so the scenes that
/// offer an advert put these on the host unless a test has put its own there first.
/// </summary>
public static class AdvertAccount
{
    public const string UnitName = "GoldReward";

    public static readonly AdvertUnit GoldUnit = new(UnitName, "5f0d3c1a8e2b4d6f9a7c", Controller.RewardText);

    public static readonly AdvertSettings Settings = new()
    {
        AppToken = "3f6c9a2e-5b1d-4e8a-9c47-0d2b7e1f8a65",
        Units = [GoldUnit],
    };

    /// <summary>The host's advert settings, which are the game's own unless the host already carries some.</summary>
    public static AdvertSettings Use(GameHost host)
    {
        var settings = host.GetService<AdvertSettings>();
        if (settings is null) host.SetService(settings = Settings);
        return settings;
    }
}
