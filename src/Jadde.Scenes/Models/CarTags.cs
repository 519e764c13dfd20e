namespace Jadde.Scenes.Models;

/// <summary>The tags by which the shops, the applier and the level components find a car's parts.</summary>
public static class CarTags
{
    public const string Player = "_PLAYER";
    public const string CarBody = "CarBody";
    public const string Body = "SPORT_BODY";
    public const string Rim = "SPORT_RIM";
    public const string Spoiler = "SPORT_SPOILER";
    public const string Roof = "SPORT_ROOF";
    public const string Hood = "SPORT_HOOD";
    public const string Exhaust = "SPORT_EGZOZ";
    public const string Suspension = "SPORT_SUSPENSION";
    public const string FrontLight = "SPORT_FRONT_LIGHT";
    public const string BackLight = "SPORT_BACK_LIGHT";
    public const string LeftHoodLogo = "SPORT_LEFT_CAPOT_LOGO";
    public const string RightHoodLogo = "SPORT_RIGHT_CAPOT_LOGO";
    public const string LeftGlassLogo = "SPORT_LEFT_GLASS_LOGO";
    public const string RightGlassLogo = "SPORT_RIGHT_GLASS_LOGO";
    public const string SideLogo = "SPORT_SIDE_LOGO";

    /// <summary>The five logo tags, in the order of their shops.</summary>
    public static readonly IReadOnlyList<string> Logos = [LeftHoodLogo, RightHoodLogo, LeftGlassLogo, RightGlassLogo, SideLogo];
}
