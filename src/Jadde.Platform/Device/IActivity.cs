namespace Jadde.Platform.Device;

/// <summary>The game's running activity: the thing other apps are started from.</summary>
public interface IActivity
{
    void StartActivity(Intent intent);
}
