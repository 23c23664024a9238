/*
 * Maps a number between two limits onto the anchors of a fill and a handle, and maps pointer
 * positions back onto that number. Value and limit changes go through Set, which clamps, stores,
 * redraws and then notifies; changes of rects or direction only call UpdateVisuals. A press or
 * drag reaches UpdateDrag, which assigns normalizedValue, so listeners hear of it as they do of an
 * assignment to value.
 */
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>A value in a range shown by a fill and a handle; dragging sets it. Not interactable, it only shows the value.</summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    RectTransform? fill, handle;
    Direction directionValue = Direction.LeftToRight;
    float min, max = 1, valueField;
    bool whole;

    public UIEvent<float> onValueChanged = new();

    public RectTransform? fillRect { get => fill; set { fill = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => handle; set { handle = value; UpdateVisuals(); } }
    public Direction direction { get => directionValue; set { directionValue = value; UpdateVisuals(); } }
    /// <summary>
    /// Re-clamps the stored value, so moving a limit can raise onValueChanged. From the defaults,
    /// minValue = 5 makes the value 1 (limits 5 and 1), then maxValue = 10 makes it 5: two
    /// notifications.
    /// </summary>
    public float minValue { get => min; set { min = value; Set(valueField, true); } }
    public float maxValue { get => max; set { max = value; Set(valueField, true); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(valueField, true); } }

    public float value
    {
        get => whole ? MathF.Round(valueField) : valueField;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public float normalizedValue
    {
        // Equal limits leave no span to divide by, so the position is 0.
        get => MathX.Approximately(min, max) ? 0 : MathX.InverseLerp(min, max, value);
        set => this.value = MathX.Lerp(min, max, value);
    }

    int axis => directionValue is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool reversed => directionValue is Direction.RightToLeft or Direction.TopToBottom;

    float ClampValue(float input)
    {
        // Ordering the limits first lets min exceed max: 10 and 0 still accept 0 to 10.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        float v = MathX.Clamp(input, lo, hi);
        return whole ? MathF.Round(v) : v;
    }

    void Set(float input, bool notify)
    {
        float v = ClampValue(input);
        // An unchanged value is still redrawn, because a new limit moves it: 5 sits at 0.5 in
        // 0..10 but at 0.25 in 0..20.
        if (valueField == v) { UpdateVisuals(); return; }
        valueField = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Set(valueField, false);
    }

    void UpdateVisuals()
    {
        float n = normalizedValue;
        int a = axis;
        if (fill.IsAlive())
        {
            var amin = Vector2.Zero;
            var amax = Vector2.One;
            // A filled image keeps full anchors and is cut by fillAmount. Other fills are resized:
            // 0.3 reversed sets the lower anchor to 0.7, covering 0.7 to 1.
            if (fill!.GetComponent<Image>() is { type: Image.Type.Filled } filled) filled.fillAmount = n;
            else if (reversed) amin[a] = 1 - n;
            else amax[a] = n;
            fill.anchorMin = amin;
            fill.anchorMax = amax;
        }
        if (handle.IsAlive())
        {
            var amin = Vector2.Zero;
            var amax = Vector2.One;
            // Both anchors meet at one point on the slide axis, while the handle spans the track
            // on the other.
            amin[a] = amax[a] = reversed ? 1 - n : n;
            handle!.anchorMin = amin;
            handle.anchorMax = amax;
        }
    }

    bool MayDrag(PointerEventData e) => isActiveAndEnabled && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    void UpdateDrag(PointerEventData e)
    {
        // The handle's parent is the preferred track and the fill's parent the fallback; with
        // neither, dragging does nothing.
        var track = (handle.IsAlive() ? handle!.parentRect : null) ?? (fill.IsAlive() ? fill!.parentRect : null);
        if (track is null) return;
        var size = track.rect.size[axis];
        if (size <= 0) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.position, null, out var local)) return;
        // Subtracting the rect's minimum makes the result independent of the pivot: minimum -50,
        // size 100 and local 25 give 0.75, or 0.25 when reversed.
        float along = (local[axis] - track.rect.min[axis]) / size;
        float n = MathX.Clamp01(along);
        normalizedValue = reversed ? 1 - n : n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Tested before the base call, so a refused press does not reach the base class either.
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData)) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;
}
