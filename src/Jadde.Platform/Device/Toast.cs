using Jadde.Platform.Engine;

namespace Jadde.Platform.Device;

/// <summary>
/// Short messages at the bottom of the window, as a phone's toast: each call shows its own message for
/// <see cref="Duration"/> seconds of real time, after the ones before it. Nothing is merged or dropped.
/// One queue per game host; the front end draws <see cref="Current"/>.
/// </summary>
public sealed class Toast
{
    /// <summary>How long one toast stays, as the phone's short toast does.</summary>
    public const double Duration = 2.0;

    private readonly Queue<(string text, double shownAt)> waiting = new();
    private readonly Func<double> clock;
    private string? current;
    private double currentEnds;

    public Toast(Func<double> clock) => this.clock = clock;

    /// <summary>The toast queue of the running host, made on first use.</summary>
    public static Toast Of(GameHost host)
    {
        var toast = host.GetService<Toast>();
        if (toast is null)
        {
            toast = new Toast(() => host.Time.realtimeSinceStartup);
            host.SetService(toast);
        }
        return toast;
    }

    /// <summary>Queues a toast on the running host.</summary>
    public static void Show(string text) => Of(GameHost.RequireCurrent()).Enqueue(text);

    public void Enqueue(string text) => waiting.Enqueue((text ?? "", clock()));

    /// <summary>The message on screen now, or null when none is.</summary>
    public string? Current
    {
        get
        {
            Advance(clock());
            return current;
        }
    }

    /// <summary>Seconds the message on screen stays, 0 when none is.</summary>
    public double Remaining
    {
        get
        {
            double now = clock();
            Advance(now);
            return current is null ? 0.0 : currentEnds - now;
        }
    }

    /// <summary>Messages that wait their turn behind the one on screen.</summary>
    public int Waiting
    {
        get
        {
            Advance(clock());
            return waiting.Count;
        }
    }

    private void Advance(double now)
    {
        if (current is not null && now < currentEnds) return;
        double freeFrom = current is null ? double.NegativeInfinity : currentEnds;
        current = null;
        while (waiting.Count > 0)
        {
            var (text, shownAt) = waiting.Peek();
            double starts = Math.Max(shownAt, freeFrom);
            if (starts > now) return;
            waiting.Dequeue();
            double ends = starts + Duration;
            if (now < ends)
            {
                current = text;
                currentEnds = ends;
                return;
            }
            freeFrom = ends;
        }
    }
}
