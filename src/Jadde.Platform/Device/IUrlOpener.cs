namespace Jadde.Platform.Device;

/// <summary>Hands a checked web address to whatever opens addresses (a browser); tests record instead.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
