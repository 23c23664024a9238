/*
 * Combines two tests for interface under a pointer: the event system's own answer for a finger id,
 * and a fresh raycast at the mouse position. The methods that take no Touch need both to find
 * nothing, while those given a Touch ask only by its id. With no event system both tests report no
 * interface, so input counts as landing on the world.
 */
using Tankfront.Engine.Inputs;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>Whether a touch or click landed on the game world rather than on the interface.</summary>
public static class InputUtils
{
    static readonly List<RaycastResult> results = new();
    static readonly ContextLocal<PointerEventData> eventData = new();

    /// <summary>Any interface element under the mouse (on a phone, the last touch).</summary>
    public static bool IsPointerOverUIObject()
    {
        var es = EventSystem.current;
        if (!es.IsAlive()) return false;
        var data = eventData.Value;
        // The pointer data is bound to one event system, so it is made anew when the current one
        // changes.
        if (data is null || data.eventSystem != es) eventData.Value = data = new PointerEventData(es);
        var p = Input.mousePosition;
        data.position = new Vector2(p.X, p.Y);
        results.Clear();
        es.RaycastAll(data, results);
        return results.Count > 0;
    }

    static bool OverNothingById(int fingerId)
    {
        var es = EventSystem.current;
        return !es.IsAlive() || !es.IsPointerOverGameObject(fingerId);
    }

    public static bool PointerOverNothing(TouchPhase phase)
    {
        // Further fingers are allowed here but only the first is examined; PointerDown and
        // PointerUp refuse anything but exactly one touch.
        if (Input.touchCount < 1) return false;
        var touch = Input.GetTouch(0);
        return touch.phase == phase && OverNothingById(touch.fingerId) && !IsPointerOverUIObject();
    }

    public static bool PointerDown()
    {
        if (Input.touchCount != 1) return false;
        var touch = Input.GetTouch(0);
        return touch.phase == TouchPhase.Began && OverNothingById(touch.fingerId) && !IsPointerOverUIObject();
    }

    public static bool PointerUp()
    {
        if (Input.touchCount != 1) return false;
        var touch = Input.GetTouch(0);
        return touch.phase == TouchPhase.Ended && OverNothingById(touch.fingerId) && !IsPointerOverUIObject();
    }

    public static bool PointerHoldOverNothing() =>
        Input.GetMouseButton(0) && OverNothingById(-1) && !IsPointerOverUIObject();

    public static bool PointerUpOverNothing() =>
        Input.GetMouseButtonUp(0) && OverNothingById(-1) && !IsPointerOverUIObject();

    /// <summary>
    /// No raycast here: it would test the mouse position, which need not be where this touch is.
    /// </summary>
    public static bool PointerOverNothing(Touch touch) => OverNothingById(touch.fingerId);

    public static bool PointerOverNothing(Touch touch, TouchPhase phase) => touch.phase == phase && OverNothingById(touch.fingerId);
}
