using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>One car of the garage's list, in the list's order.</summary>
/// <param name="Index">Position in the car list; the selected car index refers to it.</param>
/// <param name="SaveName">The text stored as the current car name; its scrambled form ends every part record of the car.</param>
/// <param name="DisplayName">The model name shown under the car (Latin letters, drawn as they stand).</param>
/// <param name="Price">Price in gold; car 0 is free.</param>
/// <param name="EngineRating">Engine bar of the garage, 0 to 1.</param>
/// <param name="SpeedRating">Speed bar of the garage, 0 to 1.</param>
/// <param name="HasLightPages">Whether the tuning page offers its headlight and tail-light shops.</param>
/// <param name="BodyColour">The car's own colour: its badge, its side stripe and its icons (the paint itself comes from the paint shop).</param>
/// <param name="TrimColour">Colour of the car's second stripe and badge details.</param>
/// <param name="Shape">Body proportions.</param>
/// <param name="Mass">Mass of the drivable car in kilograms.</param>
/// <param name="EngineTorque">Peak engine torque in newton metres.</param>
/// <param name="TopSpeed">Top speed in kilometres per hour.</param>
public sealed record CarDefinition(
    int Index, string SaveName, string DisplayName,
    int Price, float EngineRating, float SpeedRating,
    bool HasLightPages,
    Color BodyColour, Color TrimColour,
    CarShape Shape,
    float Mass, float EngineTorque, float TopSpeed);
