using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// The rectangle a UI object occupies, laid out against its parent's rectangle by anchors, pivot,
/// anchored position and size delta. It sits beside the object's Transform and keeps the Transform's
/// local position in step, so code that moves UI by its transform and code that moves it by anchors
/// both work.
/// </summary>
public sealed class RectTransform : Component
{
    public enum Edge { Left, Right, Top, Bottom }
    public enum Axis { Horizontal, Vertical }

    Vector2 anchorMinValue = new(0.5f, 0.5f);
    Vector2 anchorMaxValue = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2 anchoredPos;
    Vector2 sizeDeltaValue = new(100, 100);

    // What this component last wrote into the Transform, and under which parent: a difference means
    // game code moved the transform itself (or reparented it) since.
    Vector2 lastLocal;
    Transform? lastParent;

    // Layout passes set many rectangles in a row and bring the positions in step once at the end.
    static int batchDepth;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { Absorb(); anchorMinValue = value; Changed(); }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { Absorb(); anchorMaxValue = value; Changed(); }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set { Absorb(); pivotValue = value; Changed(); }
    }

    public Vector2 anchoredPosition
    {
        get { Absorb(); return anchoredPos; }
        set { Absorb(); anchoredPos = value; Changed(); }
    }

    public Vector3 anchoredPosition3D
    {
        get { Absorb(); return new Vector3(anchoredPos, transform.localPosition.Z); }
        set
        {
            Absorb();
            anchoredPos = new Vector2(value.X, value.Y);
            var lp = transform.localPosition;
            transform.localPosition = new Vector3(lp.X, lp.Y, value.Z);
            lastLocal = new Vector2(lp.X, lp.Y);
            Changed();
        }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { Absorb(); sizeDeltaValue = value; Changed(); }
    }

    public Vector2 offsetMin
    {
        get { Absorb(); return anchoredPos - sizeDeltaValue * pivotValue; }
        set
        {
            Absorb();
            var offset = value - (anchoredPos - sizeDeltaValue * pivotValue);
            sizeDeltaValue -= offset;
            anchoredPos += offset * (Vector2.One - pivotValue);
            Changed();
        }
    }

    public Vector2 offsetMax
    {
        get { Absorb(); return anchoredPos + sizeDeltaValue * (Vector2.One - pivotValue); }
        set
        {
            Absorb();
            var offset = value - (anchoredPos + sizeDeltaValue * (Vector2.One - pivotValue));
            sizeDeltaValue += offset;
            anchoredPos += offset * pivotValue;
            Changed();
        }
    }

    /// <summary>The rectangle in this object's local space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = SizeIn(ParentSize());
            return new Rect(-pivotValue * size, size);
        }
    }

    /// <summary>The parent's rectangle, when the parent is a UI object too.</summary>
    public RectTransform? parentRect
    {
        get
        {
            var p = transform.parent;
            return p is null ? null : p.gameObject.GetComponent<RectTransform>();
        }
    }

    Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    Rect ParentRectOrEmpty()
    {
        var p = parentRect;
        return p is null ? default : p.rect;
    }

    Vector2 ParentSize() => ParentRectOrEmpty().size;

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        GetLocalCorners(corners);
        var t = transform;
        for (int i = 0; i < 4; i++) corners[i] = t.TransformPoint(corners[i]);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Absorb();
        int i = (int)axis;
        var parentSize = ParentSize();
        var sd = sizeDeltaValue;
        sd[i] = size - parentSize[i] * (anchorMaxValue[i] - anchorMinValue[i]);
        sizeDeltaValue = sd;
        Changed();
    }

    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Absorb();
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1 : 0;
        var min = anchorMinValue; min[axis] = anchor; anchorMinValue = min;
        var max = anchorMaxValue; max[axis] = anchor; anchorMaxValue = max;
        var sd = sizeDeltaValue; sd[axis] = size; sizeDeltaValue = sd;
        var ap = anchoredPos;
        ap[axis] = end ? -inset - size * (1 - pivotValue[axis]) : inset + size * pivotValue[axis];
        anchoredPos = ap;
        Changed();
    }

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        // The transform's place when the rectangle arrives is the truth.
        var t = go.transform;
        var lp = t.localPosition;
        lastLocal = new Vector2(lp.X, lp.Y);
        lastParent = t.parent;
        anchoredPos = lastLocal - AnchorReference(ParentRectOrEmpty());
    }

    /// <summary>Takes in a move of the Transform that game code made directly.</summary>
    internal void Absorb()
    {
        var t = transform;
        var parent = t.parent;
        var lp = t.localPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (parent != lastParent)
        {
            // Reparented keeping the world place: adopt the new local place; keeping local values: keep ours.
            if (local != lastLocal) anchoredPos = local - AnchorReference(ParentRectOrEmpty());
            lastParent = parent;
            lastLocal = local;
            return;
        }
        if (local != lastLocal)
        {
            anchoredPos += local - lastLocal;
            lastLocal = local;
        }
    }

    Vector2 AnchorReference(Rect parent) =>
        parent.min + parent.size * Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);

    /// <summary>Writes the local position this rectangle implies under the given parent rectangle.</summary>
    internal void Apply(Rect parent)
    {
        var t = transform;
        var lp = t.localPosition;
        var local = AnchorReference(parent) + anchoredPos;
        if (local.X != lp.X || local.Y != lp.Y) t.localPosition = new Vector3(local, lp.Z);
        lastLocal = local;
        lastParent = t.parent;
    }

    /// <summary>Brings this rectangle and every UI rectangle below it in step with their parents.</summary>
    internal void RefreshTree()
    {
        Absorb();
        Apply(ParentRectOrEmpty());
        RefreshChildren(rect);
    }

    internal void RefreshChildren(Rect own)
    {
        var children = transform;
        for (int i = 0; i < children.childCount; i++)
        {
            var child = children.GetChild(i);
            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt is null) continue;
            rt.Absorb();
            rt.Apply(own);
            rt.RefreshChildren(new Rect(-rt.pivotValue * rt.SizeIn(own.size), rt.SizeIn(own.size)));
        }
    }

    void Changed()
    {
        if (batchDepth == 0) RefreshTree();
        UiSystem.MarkLayoutDirty();
    }

    internal static void BeginBatch() => batchDepth++;
    internal static void EndBatch() => batchDepth = Math.Max(0, batchDepth - 1);
}
