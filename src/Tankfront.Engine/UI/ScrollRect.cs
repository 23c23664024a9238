/*
 * Scrolls by changing the content's anchored position, from pointer events or from LateUpdate,
 * which runs inertia and spring-back and raises the change event. UpdateBounds measures view and
 * content in the viewport's local space, and CalculateOffset turns those bounds into the
 * correction that brings the content back to the edge, so the bounds must be fresh before it is
 * called. Dragging works from positions stored when the drag began, while LateUpdate derives
 * velocity from the position UpdatePrevData stored on the pass before.
 */
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by drag (with inertia) and by the mouse wheel, held
/// inside the viewport hard (clamped) or with a rubber band that springs back (elastic).
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>
    /// Smoothing time given to SmoothDamp for the spring-back; a larger value returns more slowly.
    /// </summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>
    /// Share of the velocity left after one second: at 0.135, a speed of 1000 falls to 135.
    /// </summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    public UIEvent<Vector2> onValueChanged = new();

    [NonSerialized] Vector2 velocityValue;
    [NonSerialized] bool dragging;
    /// <summary>
    /// Set by OnScroll and cleared at the end of LateUpdate, so it softens the spring for a single
    /// pass.
    /// </summary>
    [NonSerialized] bool scrolling;
    [NonSerialized] Vector2 pointerStartLocal;
    [NonSerialized] Vector2 contentStartPosition;
    [NonSerialized] Vector2 prevPosition;
    [NonSerialized] Rect viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    /// <summary>
    /// False until LateUpdate has stored a first state to compare with; that first pass raises no
    /// event.
    /// </summary>
    [NonSerialized] bool hasPrev;
    [NonSerialized] readonly Vector3[] corners = new Vector3[4];

    public Vector2 velocity
    {
        get => velocityValue;
        set => velocityValue = value;
    }

    public RectTransform viewRect => viewport.IsAlive() ? viewport! : gameObject.GetOrAddRectTransform();

    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public override void Awake() => gameObject.GetOrAddRectTransform();

    public override void OnDisable()
    {
        // With the flag cleared, OnDrag ignores further movement until a new OnBeginDrag, even if
        // the component is enabled again meanwhile.
        dragging = false;
        scrolling = false;
        velocityValue = Vector2.Zero;
    }

    public void StopMovement() => velocityValue = Vector2.Zero;

    bool IsActive() => isActiveAndEnabled && content.IsAlive();

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Catches content that is still coasting, before a drag has begun.
        velocityValue = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive()) return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out pointerStartLocal);
        // Together with pointerStartLocal this lets OnDrag compute from the whole pointer travel,
        // so rounding and rubber-band damping do not build up from event to event.
        contentStartPosition = content!.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.button != PointerEventData.InputButton.Left || !IsActive()) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out var local)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        // The bounds describe the content where it is now, so the offset is asked for the move
        // still to be made.
        var offset = CalculateOffset(position - content!.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // The offset has already pulled the position back to the edge; this lets it out again
            // by the damped overshoot.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        dragging = false;
    }

    public void OnScroll(PointerEventData data)
    {
        if (!IsActive()) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // The wheel turned toward the user reads negative and should reveal what lies below.
        delta.Y *= -1;
        // With one free axis, the stronger wheel component drives it: in a vertical list a delta
        // of (3, 1) becomes (0, 3), so a sideways wheel scrolls too.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        if (data.IsScrolling()) scrolling = true;
        var position = content!.anchoredPosition + delta * scrollSensitivity;
        // Clamped content is stopped at the edge at once. Elastic content may pass it here, and
        // LateUpdate springs it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    public override void LateUpdate()
    {
        if (!content.IsAlive()) return;
        // Comes before measuring, so that the bounds reflect the finished layout.
        UiSystem.Current.EnsureLayout();
        UpdateBounds();
        // Unscaled, so a changed time scale does not slow or freeze scrolling.
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0 && !dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero))
        {
            var position = content!.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                // Each axis is handled alone: one can spring back while the other coasts. The
                // spring starts from the current velocity, so content coasting past an edge turns
                // round smoothly.
                if (movementType == MovementType.Elastic && offset[axis] != 0)
                {
                    float speed = velocityValue[axis];
                    float smooth = elasticity;
                    if (scrolling) smooth *= 3f;
                    position[axis] = MathX.SmoothDamp(content.anchoredPosition[axis], content.anchoredPosition[axis] + offset[axis], ref speed, smooth, dt);
                    // Ends the slow tail of the movement; otherwise a tiny velocity would keep
                    // this block running.
                    if (MathF.Abs(speed) < 1) speed = 0;
                    var v = velocityValue; v[axis] = speed; velocityValue = v;
                }
                else if (inertia)
                {
                    var v = velocityValue;
                    // Raising the rate to the power dt makes the decay independent of frame rate:
                    // two steps of half a second slow the content as much as one full second.
                    v[axis] *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v[axis]) < 1) v[axis] = 0;
                    velocityValue = v;
                    position[axis] += velocityValue[axis] * dt;
                }
                else
                {
                    var v = velocityValue; v[axis] = 0; velocityValue = v;
                }
            }
            if (movementType == MovementType.Clamped)
            {
                // The bounds still show the old position, so the pending move is passed in and its
                // excess removed.
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && dt > 0)
        {
            var newVelocity = (content!.anchoredPosition - prevPosition) / dt;
            // Blends toward the latest speed so one uneven frame does not decide the throw: a dt
            // of 0.02 takes 20 percent of the new value, and 0.1 or more takes it all. Holding
            // still before release lets the velocity fade.
            velocityValue = Vector2.Lerp(velocityValue, newVelocity, MathF.Min(1, dt * 10));
        }
        // Compares bounds as well as position, so resizing the view or content also raises the
        // event.
        if (!hasPrev || viewBounds != prevViewBounds || contentBounds != prevContentBounds || content!.anchoredPosition != prevPosition)
        {
            bool first = !hasPrev;
            UpdatePrevData();
            if (!first) onValueChanged.Invoke(normalizedPosition);
        }
        scrolling = false;
    }

    void UpdatePrevData()
    {
        prevPosition = content.IsAlive() ? content!.anchoredPosition : Vector2.Zero;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
        hasPrev = true;
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        // A locked axis keeps its present value. If nothing else moved, the return below avoids a
        // needless write, which would mark the layout dirty.
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position == current) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>
    /// Damps the overshoot so that it grows ever more slowly and stays below the view size, keeping
    /// its sign. An overshoot of 100 in a view of 200 gives (1 - 1 / 1.275) * 200, about 43. A view
    /// without size gives 0, which avoids dividing by zero.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    void UpdateBounds()
    {
        var view = viewRect.rect;
        viewBounds = view;
        if (!content.IsAlive())
        {
            contentBounds = default;
            return;
        }
        // Content corners in the viewport's space.
        content!.GetWorldCorners(corners);
        var vt = viewRect.transform;
        // Extreme starting values let the first corner replace them. Taking the minimum and
        // maximum of all four gives an upright box even for rotated content.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = vt.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view is treated as filling it, placed by its pivot.
        var size = max - min;
        var pos = (min + max) * 0.5f;
        var pivot = content.pivot;
        var excess = view.size - size;
        // With a view of 200, content of 100 and pivot 0, the centre moves right by 50 and the
        // width becomes 200, so the content's left edge stays put and the box grows to the right.
        if (excess.X > 0) { pos.X -= excess.X * (pivot.X - 0.5f); size.X = view.width; }
        if (excess.Y > 0) { pos.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = view.height; }
        contentBounds = new Rect(pos - size * 0.5f, size);
    }

    /// <summary>
    /// Returns the shift that undoes a gap between content and view edge after moving by delta. A
    /// content left edge at 30 with the view's at 0 gives -30. UpdateBounds makes the content at
    /// least as large as the view, so an axis has a gap on one side at most.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontal)
        {
            if (min.X > viewBounds.xMin) offset.X = viewBounds.xMin - min.X;
            else if (max.X < viewBounds.xMax) offset.X = viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < viewBounds.yMax) offset.Y = viewBounds.yMax - max.Y;
            else if (min.Y > viewBounds.yMin) offset.Y = viewBounds.yMin - min.Y;
        }
        return offset;
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the left edge of the content, 1 the right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalizedPosition(value, 1);
    }

    float GetNormalized(int axis)
    {
        if (!content.IsAlive()) return 0;
        UiSystem.Current.EnsureLayout();
        UpdateBounds();
        float contentSize = contentBounds.size[axis], viewSize = viewBounds.size[axis];
        // Content that fits has nothing to scroll; answering 0 or 1 here avoids dividing by a
        // difference near zero.
        if (contentSize <= viewSize + 1e-3f) return viewBounds.min[axis] > contentBounds.min[axis] ? 1 : 0;
        // Content of 500 in a view of 200 hides 300; with 90 of that before the view's lower edge,
        // the result is 0.3.
        return (viewBounds.min[axis] - contentBounds.min[axis]) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (!content.IsAlive()) return;
        UiSystem.Current.EnsureLayout();
        UpdateBounds();
        float hidden = contentBounds.size[axis] - viewBounds.size[axis];
        // The inverse of GetNormalized: 0.3 with 300 hidden puts the content's lower edge 90
        // before the view's. The value is not limited to 0 to 1.
        float targetMin = viewBounds.min[axis] - value * hidden;
        float shift = targetMin - contentBounds.min[axis];
        // A negligible shift leaves both position and velocity untouched.
        if (MathF.Abs(shift) <= 0.01f) return;
        var ap = content!.anchoredPosition;
        ap[axis] += shift;
        content.anchoredPosition = ap;
        // Stops inertia on this axis from carrying the content away from the place just set.
        velocityValue[axis] = 0;
        UpdateBounds();
    }
}
