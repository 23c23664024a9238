/*
 * Gives layout groups their shared parts: the list of children to place, the totals reported for
 * each axis, and helpers that turn distances from the left or top edge into anchored positions.
 * CalculateLayoutInputHorizontal refills the child list, so it must run before the steps that use
 * it. Derived classes store their totals with SetLayoutInputForAxis and place children in the two
 * SetLayout methods. Axis 0 is horizontal and axis 1 vertical throughout.
 */
using Tankfront.Engine.Rendering;
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Base of the layout groups: places the active children of its rectangle.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    public RectOffset padding = new();

    TextAnchor childAlignmentValue = TextAnchor.UpperLeft;

    public TextAnchor childAlignment
    {
        get => childAlignmentValue;
        set { childAlignmentValue = value; UiSystem.MarkLayoutDirty(); }
    }

    [NonSerialized] protected readonly List<RectTransform> rectChildren = new();
    /// <summary>
    /// X holds widths and Y heights. The values last until the next SetLayoutInputForAxis, so the
    /// size properties report the latest calculation and not a live measure.
    /// </summary>
    [NonSerialized] Vector2 totalMin = Vector2.Zero, totalPreferred = Vector2.Zero, totalFlexible = Vector2.Zero;

    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public override void Awake() => gameObject.GetOrAddRectTransform();
    public override void OnEnable() => UiSystem.MarkLayoutDirty();
    public override void OnDisable() => UiSystem.MarkLayoutDirty();

    public float minWidth => totalMin.X;
    public float preferredWidth => totalPreferred.X;
    public float flexibleWidth => totalFlexible.X;
    public float minHeight => totalMin.Y;
    public float preferredHeight => totalPreferred.Y;
    public float flexibleHeight => totalFlexible.Y;
    public int layoutPriority => 0;

    /// <summary>
    /// An override has to call this base method, or rectChildren keeps the children of an earlier
    /// pass.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal() => CollectChildren();
    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => totalFlexible[axis];

    void CollectChildren()
    {
        rectChildren.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt is null || LayoutUtility.IgnoresLayout(rt)) continue;
            rectChildren.Add(rt);
        }
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    /// <summary>
    /// The anchor's number is read as a three-by-three grid, column by remainder and row by whole
    /// division. The value 5 gives 5 % 3 = 2, so 1.0 across, and 5 / 3 = 1, so 0.5 down.
    /// </summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignmentValue % 3 * 0.5f : (int)childAlignmentValue / 3 * 0.5f;

    /// <summary>Where the children start along an axis, given the space they need (padding excluded).</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = rectTransform.rect.size[axis];
        // With 200 available, 100 needed and padding of 10 on both sides, the surplus is 80, and
        // centred children start at 10 + 40 = 50. A negative surplus makes centred children
        // overflow evenly on both sides.
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis, measured from the left or the top edge, and sets its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var min = child.anchorMin;
        var max = child.anchorMax;
        // Both anchors go to the parent's top left corner, which makes sizeDelta the child's real
        // size and pos an offset from that corner.
        if (min != new Vector2(0, 1)) child.anchorMin = new Vector2(0, 1);
        if (max != new Vector2(0, 1)) child.anchorMax = new Vector2(0, 1);
        var sd = child.sizeDelta;
        sd[axis] = size;
        child.sizeDelta = sd;
        var ap = child.anchoredPosition;
        // The position refers to the pivot, and y grows upwards, hence the minus signs. For pos
        // 10, size 40 and a centred pivot, x is 30 and y is -30.
        ap[axis] = axis == 0 ? pos + size * child.pivot.X : -pos - size * (1 - child.pivot.Y);
        child.anchoredPosition = ap;
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        if (child.anchorMin != new Vector2(0, 1)) child.anchorMin = new Vector2(0, 1);
        if (child.anchorMax != new Vector2(0, 1)) child.anchorMax = new Vector2(0, 1);
        // This overload keeps the child's own size and needs it to find the pivot.
        float size = child.sizeDelta[axis];
        var ap = child.anchoredPosition;
        ap[axis] = axis == 0 ? pos + size * child.pivot.X : -pos - size * (1 - child.pivot.Y);
        child.anchoredPosition = ap;
    }
}
