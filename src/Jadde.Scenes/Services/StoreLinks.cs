namespace Jadde.Scenes.Services;

/// <summary>What the game's links point at: its page and its developer's page in the store, and the credit of its font.</summary>
public static class StoreLinks
{
    /// <summary>The game's package identifier in the store.</summary>
    public const string GameId = "ir.jadde.game";
    public const string DeveloperId = "jadde_games";
    /// <summary>The project page of the Persian font the game's text is set in.</summary>
    public const string FontPage = "https://github.com/rastikerdar/vazirmatn";
}
