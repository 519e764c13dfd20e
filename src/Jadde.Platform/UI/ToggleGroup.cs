/*
 * Holds the enabled toggles of a group; a toggle coming on calls in here to switch the others off.
 */
using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> unset, the last one on stays on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    public bool allowSwitchOff { get; set; }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
        // A toggle that joins while on wins: if A is on and B registers on, A goes off.
        if (t.isOn) TurnOthersOff(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>
    /// Doesn't check t itself, so it is also true when none is on.
    /// </summary>
    internal bool IsOnlyOn(Toggle t)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (!ReferenceEquals(toggles[i], t) && toggles[i].isOn) return false;
        return true;
    }

    internal void TurnOthersOff(Toggle keep)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (!ReferenceEquals(t, keep) && t.isOn) t.SwitchOffForGroup();
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++) if (toggles[i].isOn) return true;
        return false;
    }

    public void SetAllTogglesOff()
    {
        // SwitchOffForGroup skips the allowSwitchOff check, so this can leave none on, and
        // handlers still run.
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].isOn) toggles[i].SwitchOffForGroup();
    }
}
