/*
 * Keeps the toggles that register with it and, when one is reported on through NotifyToggleOn,
 * switches the others off. Start runs EnsureValidState, which may turn the first toggle on and
 * then passes the first active one to NotifyToggleOn to clear the rest. The loops test IsAlive,
 * because a toggle may die while still listed.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Keeps at most one of its toggles on; without switch-off, exactly one once any is on.</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;

    [NonSerialized] readonly List<Toggle> toggles = new();

    internal void RegisterToggle(Toggle t)
    {
        // A second registration adds nothing, so a single UnregisterToggle removes the toggle
        // completely.
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => toggles.Remove(t);

    public override void Start() => EnsureValidState();

    /// <summary>Switches every other toggle off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t == toggle || !t.IsAlive()) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].IsAlive() && toggles[i].isOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles()
    {
        // Runs lazily as the caller iterates, so a toggle switched during the iteration is seen in
        // its new state.
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].IsAlive() && toggles[i].isOn) yield return toggles[i];
    }

    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].IsAlive() && toggles[i].isOn) return toggles[i];
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        // Raised while the loop runs, so whatever reads the flag during a callback finds switching
        // off allowed; the previous value returns afterwards.
        allowSwitchOff = true;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (!toggles[i].IsAlive()) continue;
            if (sendCallback) toggles[i].isOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = old;
    }

    /// <summary>Without switch-off, one toggle is on: the first when none is, the first on when several are.</summary>
    public void EnsureValidState()
    {
        // With A, B and C all off, A goes on; with B and C on, B stays and C goes off.
        if (!allowSwitchOff && !AnyTogglesOn() && toggles.Count > 0) toggles[0].isOn = true;
        var first = GetFirstActiveToggle();
        if (first is not null) NotifyToggleOn(first);
    }
}
