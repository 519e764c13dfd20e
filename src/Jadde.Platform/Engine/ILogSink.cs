namespace Jadde.Platform.Engine;

/// <summary>Where engine services report what happened to them; the host decides where it goes.</summary>
public interface ILogSink
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
