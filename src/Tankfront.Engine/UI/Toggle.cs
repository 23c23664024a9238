/*
 * Keeps an on/off state and fades a graphic to match. Clicks, isOn and SetIsOnWithoutNotify all
 * end in Set, which lets the group overrule switching off, then plays the fade and notifies if
 * asked. Group membership follows the active state: OnEnable registers, OnDisable unregisters, and
 * the group setter moves an active toggle across.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>An on/off control; its graphic (the check mark) shows while on. In a group, one is on at a time.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public enum ToggleTransition { None, Fade }

    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? graphic;

    public UIEvent<bool> onValueChanged = new();

    bool isOnValue = true;
    ToggleGroup? groupValue;

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue?.UnregisterToggle(this);
            groupValue = value;
            // An inactive toggle only stores the group here; OnEnable registers it later.
            if (value.IsAlive() && isActiveAndEnabled)
            {
                value!.RegisterToggle(this);
                // Joining while on is announced, so the group can act on the toggles it already
                // has.
                if (isOnValue) value.NotifyToggleOn(this);
            }
        }
    }

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (isOnValue == value) return;
        isOnValue = value;
        if (groupValue.IsAlive() && isActiveAndEnabled)
        {
            // The new state is stored first, so AnyTogglesOn already sees this toggle as off. If
            // none is left on and the group forbids that, it goes back on, and listeners are
            // invoked with true.
            if (isOnValue || (!groupValue!.AnyTogglesOn() && !groupValue.allowSwitchOff))
            {
                isOnValue = true;
                groupValue!.NotifyToggleOn(this, notify);
            }
        }
        PlayEffect(toggleTransition == ToggleTransition.None);
        // Passes the stored state, not the requested one, because the group may have overruled it.
        if (notify) onValueChanged.Invoke(isOnValue);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (groupValue.IsAlive()) groupValue!.RegisterToggle(this);
        PlayEffect(true);
    }

    public override void OnDisable()
    {
        if (groupValue.IsAlive()) groupValue!.UnregisterToggle(this);
        base.OnDisable();
    }

    public override void Start() => PlayEffect(true);

    void PlayEffect(bool instant)
    {
        if (!graphic.IsAlive()) return;
        graphic!.CrossFadeAlpha(isOnValue ? 1f : 0f, instant ? 0f : 0.1f, true);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        // The click toggles only for the left button on an active, interactable control, and goes
        // through isOn so listeners are told.
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}
