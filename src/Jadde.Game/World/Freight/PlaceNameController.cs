namespace Jadde.Game.World.Freight;

/// <summary>The company of the pickup zone the player last drove into, shared by every zone and the job menu.</summary>
public sealed class PlaceNameController : Behaviour
{
    /// <summary>Empty until a zone is entered; kept for the level only.</summary>
    public string PlaceName = "";
}
