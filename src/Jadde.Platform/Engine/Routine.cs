using System.Collections;

namespace Jadde.Platform.Engine;

/// <summary>
/// A running routine. It resumes once a frame after Update. Yield null for the next frame, a
/// <see cref="WaitForSeconds"/> for game time, another enumerator or routine to wait for it, or an
/// <see cref="AsyncOperation"/> to wait until it is done.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new(2);
    private object? waitingOn;
    private float waitLeft;
    internal readonly Behaviour owner;
    internal int startedFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsDone { get; private set; }

    internal void Finish()
    {
        IsDone = true;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Runs the routine until its next yield that is not yet satisfied.</summary>
    internal void Advance(float scaledDelta)
    {
        if (IsDone) return;
        switch (waitingOn)
        {
            case WaitForSeconds:
                waitLeft -= scaledDelta;
                if (waitLeft > 1e-5f) return;
                break;
            case WaitForSecondsRealtime real:
                if (GameHost.RequireCurrent().time.realtimeSinceStartup < real.until) return;
                break;
            case Routine inner:
                if (!inner.IsDone) return;
                break;
            case AsyncOperation op:
                if (!op.isDone) return;
                break;
            case WaitUntil until:
                if (!until.predicate()) return;
                break;
            case WaitWhile whileTrue:
                if (whileTrue.predicate()) return;
                break;
        }
        waitingOn = null;

        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {owner.GetType().Name} on '{owner.name}'");
                GameHost.RequireCurrent().ReportRoutineError(e);
                Finish();
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            object? yielded = top.Current;
            switch (yielded)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    waitingOn = w;
                    waitLeft = w.seconds;
                    if (waitLeft <= 0f) { waitingOn = null; return; }
                    return;
                case WaitForSecondsRealtime real:
                    real.until = GameHost.RequireCurrent().time.realtimeSinceStartup + real.seconds;
                    waitingOn = real;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine or AsyncOperation or WaitUntil or WaitWhile:
                    waitingOn = yielded;
                    return;
                default:
                    return;
            }
        }
        IsDone = true;
    }
}

/// <summary>Waits the given seconds of game time; it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;
    internal double until;
}

public sealed class WaitUntil(Func<bool> predicate)
{
    internal readonly Func<bool> predicate = predicate;
}

public sealed class WaitWhile(Func<bool> predicate)
{
    internal readonly Func<bool> predicate = predicate;
}
