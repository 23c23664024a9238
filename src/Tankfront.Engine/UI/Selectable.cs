/*
 * Derives a control's look from whether it is interactable, held down, selected or hovered. The
 * event handlers update one flag each and call Refresh, which reads currentSelectionState and
 * passes it to DoStateTransition to tint the graphic or swap its sprite. Selection takes a detour:
 * the control asks the event system for it, and hasSelection is set when OnSelect arrives.
 * Subclasses can replace the look by overriding DoStateTransition, or add conditions in
 * IsInteractable.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// Base of the controls: tracks hover, press and selection, and shows the state by tinting the
/// target graphic or swapping its sprite. Not interactable (by itself or a canvas group above) shows
/// the disabled look and ignores the pointer.
/// </summary>
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint, SpriteSwap }

    protected enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public SpriteState spriteState;
    public Graphic? targetGraphic;

    bool interactableValue = true;

    /// <summary>
    /// Last answer from the canvas groups, renewed in OnEnable and OnCanvasGroupChanged so that
    /// IsInteractable need not ask them on each call.
    /// </summary>
    [NonSerialized] bool groupsAllowInteraction = true;
    [NonSerialized] protected bool isPointerInside;
    [NonSerialized] protected bool isPointerDown;
    [NonSerialized] protected bool hasSelection;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            // Stored before the selection is given up, so a refresh caused by the deselection
            // already sees the disabled state.
            interactableValue = value;
            if (!value && EventSystem.current is { } es && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
            Refresh(false);
        }
    }

    public Image? image
    {
        // Null when the target is some other kind of graphic, in which case a sprite swap does
        // nothing.
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public virtual bool IsInteractable() => interactableValue && groupsAllowInteraction;

    public override void Awake()
    {
        gameObject.GetOrAddRectTransform();
        // A target assigned beforehand is kept; otherwise the graphic on the same object is used.
        if (targetGraphic is null) targetGraphic = GetComponent<Graphic>();
    }

    public override void OnEnable()
    {
        // Groups may have changed while the control was disabled, so ask again before choosing the
        // look, then show it without a fade.
        groupsAllowInteraction = CanvasGroup.AllowsInteraction(transform);
        Refresh(true);
    }

    public override void OnDisable()
    {
        // Forgets the pointer and selection, so the control does not come back looking pressed or
        // hovered.
        isPointerInside = isPointerDown = hasSelection = false;
        // Takes the state's look off the graphic, which may stay visible without this control: the
        // sprite override is removed, or the tint returns to white at once.
        if (transition == Transition.SpriteSwap && image is { } img) img.overrideSprite = null;
        else if (transition == Transition.ColorTint && targetGraphic.IsAlive()) targetGraphic!.CrossFadeColor(Color.white, 0, true, true);
    }

    internal void OnCanvasGroupChanged()
    {
        bool now = CanvasGroup.AllowsInteraction(transform);
        // A group change that leaves the answer the same starts no new fade.
        if (now == groupsAllowInteraction) return;
        groupsAllowInteraction = now;
        Refresh(false);
    }

    protected SelectionState currentSelectionState
    {
        get
        {
            // The order of these tests is the precedence: a control that is held, selected and
            // hovered shows Pressed, and a disabled one shows Disabled whatever its flags.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected bool IsPressed() => isActiveAndEnabled && IsInteractable() && isPointerDown;

    void Refresh(bool instant)
    {
        // The flags still change while inactive, but drawing waits for OnEnable.
        if (!isActiveAndEnabled) return;
        DoStateTransition(currentSelectionState, instant);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (transition)
        {
            case Transition.ColorTint:
                if (!targetGraphic.IsAlive()) return;
                var c = state switch
                {
                    SelectionState.Highlighted => colors.highlightedColor,
                    SelectionState.Pressed => colors.pressedColor,
                    SelectionState.Selected => colors.selectedColor,
                    SelectionState.Disabled => colors.disabledColor,
                    _ => colors.normalColor,
                };
                targetGraphic!.CrossFadeColor(c * colors.colorMultiplier, instant ? 0 : colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                if (image is not { } img) return;
                // Normal maps to null, which removes the override so that the image's own sprite
                // shows.
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => spriteState.highlightedSprite,
                    SelectionState.Pressed => spriteState.pressedSprite,
                    SelectionState.Selected => spriteState.selectedSprite,
                    SelectionState.Disabled => spriteState.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        Refresh(false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable() && eventData.eventSystem is { } es) es.SetSelectedGameObject(gameObject);
        // Recorded even when not interactable. The look stays Disabled, but a control enabled
        // while still held then shows Pressed.
        isPointerDown = true;
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Matches the filter in OnPointerDown, so releasing another button does not end a left
        // press.
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        Refresh(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        Refresh(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        Refresh(false);
    }

    public virtual void Select()
    {
        // Does nothing while the event system is already changing the selection, so a call from a
        // select or deselect handler starts no nested change.
        if (EventSystem.current is { } es && !es.alreadySelecting) es.SetSelectedGameObject(gameObject);
    }
}
