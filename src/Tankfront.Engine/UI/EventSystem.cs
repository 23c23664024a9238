/*
 * Turns the mouse state of each frame into UI events. Process updates one reused PointerEventData,
 * raycasts, then handles hover, press or drag, release and scroll in that order. Press records in
 * that object which targets Drag and Release will work on in later frames, and Release clears
 * them. The selected object is kept apart from this and changes through SetSelectedGameObject,
 * which Press calls to drop a selection when the press lands elsewhere.
 */
using System.Numerics;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Sdk;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// Routes the pointer (the mouse, which is also touch 0) to the UI each frame, right after the input
/// system has read the devices: hover enter and exit, press, click, drag and scroll go to the
/// top-most raycast target, bubbling up to the nearest parent that handles them. It also keeps the
/// selected object.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public int pixelDragThreshold = 10;

    public GameObject? firstSelectedGameObject;

    const float DoubleClickTime = 0.3f;

    [NonSerialized] GameObject? selected;
    [NonSerialized] bool selecting;
    [NonSerialized] PointerEventData? pointer;
    [NonSerialized] BaseEventData? baseData;
    [NonSerialized] readonly List<RaycastResult> hits = new();
    [NonSerialized] bool hasPosition;

    public static EventSystem? current
    {
        get
        {
            if (!EngineContext.HasCurrent) return null;
            var es = UiSystem.Current.currentEventSystem;
            // A destroyed event system reads as null, which lets the next one enabled take its
            // place.
            return es.IsAlive() ? es : null;
        }
        set => UiSystem.Current.currentEventSystem = value;
    }

    public GameObject? currentSelectedGameObject => selected.IsAlive() ? selected : null;

    public bool alreadySelecting => selecting;

    PointerEventData Pointer => pointer ??= new PointerEventData(this);

    public override void OnEnable()
    {
        // The first one enabled stays current; a later one does not displace it.
        if (current is null) current = this;
    }

    public override void OnDisable()
    {
        if (current == this) current = null;
    }

    public override void Start()
    {
        if (firstSelectedGameObject.IsAlive()) SetSelectedGameObject(firstSelectedGameObject);
    }

    public void SetSelectedGameObject(GameObject? go)
    {
        // A select or deselect handler that tries to change the selection again is ignored here,
        // which prevents recursion.
        if (selecting) return;
        if (!go.IsAlive()) go = null;
        if (go == currentSelectedGameObject) return;
        selecting = true;
        try
        {
            // Both events share one object, so it is reset before each; otherwise a used flag set
            // during deselect would reach the select handler.
            var data = baseData ??= new BaseEventData(this);
            data.Reset();
            ExecuteEvents.Execute(currentSelectedGameObject, data, ExecuteEvents.deselectHandler);
            // The switch falls between the two events: during deselect the old object still reads
            // as selected, during select the new one does.
            selected = go;
            data.Reset();
            ExecuteEvents.Execute(go, data, ExecuteEvents.selectHandler);
        }
        finally
        {
            // Cleared in a finally block, because a flag left set by an exception would block all
            // later selection changes.
            selecting = false;
        }
    }

    /// <summary>Every raycast target under the event's position, the top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        UiSystem.Current.EnsureLayout();
        UiRenderer.Raycast(UiSystem.Current, eventData.position, raycastResults);
    }

    /// <summary>Whether the mouse (the first touch) is over a UI raycast target.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(-1);

    /// <summary>-1 is the mouse, 0 the first touch; both are the one pointer here.</summary>
    public bool IsPointerOverGameObject(int pointerId) =>
        (pointerId == -1 || pointerId == 0) && pointer is not null && pointer.pointerEnter.IsAlive();

    /// <summary>One frame of pointer routing.</summary>
    internal void Process()
    {
        var p = Pointer;
        var pos = Input.mousePosition;
        var position = new Vector2(pos.X, pos.Y);
        p.Reset();
        // Must come before position is overwritten, as p.position still holds last frame's value.
        // The first frame has no earlier position and gets zero.
        p.delta = hasPosition ? position - p.position : Vector2.Zero;
        p.position = position;
        hasPosition = true;
        p.scrollDelta = Input.mouseScrollDelta;
        p.button = PointerEventData.InputButton.Left;
        p.pointerId = 0;

        // A full-window advertisement covers every canvas: while it shows, the pointer is over none.
        bool covered = AdsSdk.IsShowingFullScreen;
        if (covered) hits.Clear();
        else UiRenderer.Raycast(UiSystem.Current, position, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        p.pointerCurrentRaycast = top;
        var over = top.gameObject;

        HandleEnterExit(p, over);
        bool down = Input.GetMouseButtonDown(0);
        if (down) Press(p, over);
        else if (Input.GetMouseButton(0) && !covered) Drag(p);
        // Tested apart from the press, so a button that goes down and up within one frame still
        // gets both steps.
        if (Input.GetMouseButtonUp(0)) Release(p, over);
        if (p.scrollDelta != Vector2.Zero) ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.scrollHandler);
    }

    void Press(PointerEventData p, GameObject? over)
    {
        p.eligibleForClick = true;
        p.delta = Vector2.Zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = p.pointerCurrentRaycast;

        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        // Pressing inside the selected object keeps it selected; pressing anywhere else clears the
        // selection.
        if (selectHandler != currentSelectedGameObject) SetSelectedGameObject(null);

        // When nothing handles pointer-down, the nearest click handler counts as pressed, so
        // repeated clicks on it can still be counted.
        var pressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.pointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        // Presses of one object at 1.0, 1.2 and 1.4 seconds count 1, 2 and 3; a next one at 1.9
        // starts again at 1. Unscaled time keeps this independent of the time scale.
        if (pressed is not null && pressed == p.lastPress && now - p.clickTime < DoubleClickTime) p.clickCount++;
        else p.clickCount = 1;
        p.clickTime = now;
        p.pointerPress = pressed;
        p.rawPointerPress = over;
        p.pointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        // Sent after useDragThreshold was set to true, so a handler can turn it off and let the
        // drag begin at the first movement.
        if (p.pointerDrag is not null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.initializePotentialDrag);
    }

    void Drag(PointerEventData p)
    {
        if (!p.pointerDrag.IsAlive() || !p.IsPointerMoving()) return;
        // Squared lengths are compared, which saves a square root. With a threshold of 10, a move
        // of (6, 8) gives 100 and begins the drag, while (6, 7) gives 85 and does not.
        if (!p.dragging && (!p.useDragThreshold || (p.pressPosition - p.position).LengthSquared() >= pixelDragThreshold * pixelDragThreshold))
        {
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.beginDragHandler);
            p.dragging = true;
        }
        if (!p.dragging) return;
        // When the drag belongs to another object than the press, the pressed one gets its
        // pointer-up now and the click is cancelled. When both are the same object, releasing over
        // it can still click.
        if (p.pointerPress != p.pointerDrag)
        {
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.dragHandler);
    }

    void Release(PointerEventData p, GameObject? over)
    {
        ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A click needs the same handler under the pointer at press and at release, so sliding off
        // a control before letting go cancels it.
        if (p.eligibleForClick && p.pointerClick is not null && p.pointerClick == clickHandler)
            ExecuteEvents.Execute(p.pointerClick, p, ExecuteEvents.pointerClickHandler);
        if (p.dragging && p.pointerDrag.IsAlive()) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.endDragHandler);
        // Keeps the earlier lastPress when a drag has already cleared pointerPress.
        p.lastPress = p.pointerPress ?? p.lastPress;
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerClick = null;
        p.dragging = false;
        p.pointerDrag = null;
    }

    void HandleEnterExit(PointerEventData p, GameObject? newEnter)
    {
        // The parents of a destroyed object can't be walked, so its exits are sent through the
        // hovered list below instead.
        if (!p.pointerEnter.IsAlive()) p.pointerEnter = null;
        if (newEnter is null || p.pointerEnter is null)
        {
            for (int i = 0; i < p.hovered.Count; i++) ExecuteEvents.Execute(p.hovered[i], p, ExecuteEvents.pointerExitHandler);
            p.hovered.Clear();
            if (newEnter is null)
            {
                p.pointerEnter = null;
                return;
            }
        }
        if (p.pointerEnter == newEnter) return;
        // Objects above both old and new target stay hovered and get no event: moving from child A
        // to child B of one panel exits A and enters B only.
        var common = CommonRoot(p.pointerEnter, newEnter);
        if (p.pointerEnter is not null)
        {
            for (var t = p.pointerEnter.transform; t is not null; t = t.parent)
            {
                if (common is not null && common.transform == t) break;
                ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerExitHandler);
                p.hovered.Remove(t.gameObject);
            }
        }
        p.pointerEnter = newEnter;
        // Adds from the target upwards and stops at the common parent, which is already in
        // hovered.
        for (var t = newEnter.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerEnterHandler);
            p.hovered.Add(t.gameObject);
        }
    }

    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        // Starts at a itself and climbs, so the first match is the nearest shared object; it may
        // be a or b. Separate trees give null.
        for (var ta = a.transform; ta is not null; ta = ta.parent)
            for (var tb = b.transform; tb is not null; tb = tb.parent)
                if (ta == tb) return ta.gameObject;
        return null;
    }
}
