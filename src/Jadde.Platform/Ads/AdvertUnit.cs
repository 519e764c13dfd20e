namespace Jadde.Platform.Ads;

/// <summary>An advert unit as the network serves it: the name the game asks by, the network's code, and the reward it pays.</summary>
public sealed record AdvertUnit(string Name, string Code, string Reward);
