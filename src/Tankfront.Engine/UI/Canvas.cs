using Tankfront.Engine.Rendering;
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// The root of a drawn UI tree. A root overlay canvas covers the screen: its world space is screen
/// pixels from the bottom-left corner. A nested canvas draws with its parent unless it overrides
/// the sorting.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    int sortingOrderValue;

    /// <summary>Higher orders draw later, on top, and receive the pointer first.</summary>
    public int sortingOrder
    {
        get => overrideSorting || isRootCanvas ? sortingOrderValue : rootCanvas.sortingOrder;
        set => sortingOrderValue = value;
    }

    /// <summary>A nested canvas that overrides sorting draws as its own layer at its own order.</summary>
    public bool overrideSorting;

    /// <summary>The camera that shows a world-space (or camera-space) canvas; the main camera when unset.</summary>
    public Camera? worldCamera;

    public float planeDistance = 100f;

    public float referencePixelsPerUnit = 100f;

    /// <summary>The camera that projects this canvas, or null for a screen overlay.</summary>
    internal Camera? ProjectingCamera()
    {
        var root = rootCanvas;
        if (root.renderMode == RenderMode.ScreenSpaceOverlay) return null;
        var cam = root.worldCamera;
        return cam.IsAlive() ? cam : Camera.main;
    }

    [NonSerialized] internal float scale = 1f;
    [NonSerialized] internal int registrationOrder;

    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public float scaleFactor
    {
        get => isRootCanvas ? scale : rootCanvas.scale;
        set => scale = value > 0 ? value : 1f;
    }

    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); p is not null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>Whether this canvas starts its own drawing layer (a root, or a nested one that overrides sorting).</summary>
    internal bool isLayer => overrideSorting || isRootCanvas;

    /// <summary>The screen rectangle the canvas covers, in pixels.</summary>
    public Rect pixelRect => UiGeometry.ScreenRect(rectTransform, this);

    internal Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    public override void Awake() => gameObject.GetOrAddRectTransform();

    public override void OnEnable() => UiSystem.Current.Register(this);

    public override void OnDisable() => UiSystem.Current.Unregister(this);

    public static void ForceUpdateCanvases() => UiSystem.Current.Refresh();

    /// <summary>Fits a root screen canvas to the screen under its scaler.</summary>
    internal void FitToScreen(int screenWidth, int screenHeight)
    {
        if (!isRootCanvas || renderMode == RenderMode.WorldSpace) return;
        var scaler = GetComponent<CanvasScaler>();
        scale = scaler is not null && scaler.enabled ? scaler.ScaleFor(screenWidth, screenHeight) : 1f;
        if (scaler is not null) referencePixelsPerUnit = scaler.referencePixelsPerUnit;
        var rt = rectTransform;
        var size = new Vector2(screenWidth / scale, screenHeight / scale);
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.Zero) rt.anchorMax = Vector2.Zero;
        if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        var t = transform;
        var centre = new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, 0);
        if (t.position != centre) t.position = centre;
        if (t.rotation != Quaternion.Identity) t.rotation = Quaternion.Identity;
        var parentScale = t.parent is null ? Vector3.One : t.parent.lossyScale;
        var local = new Vector3(
            parentScale.X != 0 ? scale / parentScale.X : scale,
            parentScale.Y != 0 ? scale / parentScale.Y : scale,
            1f);
        if (t.localScale != local) t.localScale = local;
        rt.RefreshTree();
    }
}
