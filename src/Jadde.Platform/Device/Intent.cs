namespace Jadde.Platform.Device;

/// <summary>A request for another app to do something with an address, as a phone's intent carries it.</summary>
public sealed class Intent
{
    public const string ACTION_VIEW = "android.intent.action.VIEW";
    public const string ACTION_EDIT = "android.intent.action.EDIT";

    public string? Action { get; set; }

    /// <summary>The address the intent is about.</summary>
    public string? Data { get; set; }

    /// <summary>The only app that may take the intent, or null for any.</summary>
    public string? Package { get; set; }
}
