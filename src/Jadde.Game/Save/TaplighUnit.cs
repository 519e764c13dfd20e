namespace Jadde.Game.Save;

/// <summary>An advert unit as the scene lists it: the name a button asks by, and the network's code.</summary>
public sealed record TaplighUnit(string? name, string? code);
