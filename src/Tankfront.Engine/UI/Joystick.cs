using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// An on-screen stick: press inside its area and drag; the handle follows within the background's
/// radius and the reading is the pull, from -1 to 1 on each axis. It raises its pointer-down and
/// pointer-up notices first in its pointer handling, before it moves the handle.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public enum Mode { Fixed, Floating }

    public Mode mode = Mode.Fixed;
    public RectTransform? background;
    public RectTransform? handle;

    /// <summary>How far the handle travels, as a share of the background's radius.</summary>
    public float handleRange = 1f;

    /// <summary>Pulls shorter than this (0..1) read as zero.</summary>
    public float deadZone;

    public Action? onPointerDown;
    public Action? onPointerUp;

    [NonSerialized] Vector2 input;
    [NonSerialized] Vector2 restPosition;
    [NonSerialized] bool held;

    public float Horizontal => input.X;
    public float Vertical => input.Y;
    public Vector2 Direction => input;
    public bool isHeld => held;

    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public override void Awake() => gameObject.GetOrAddRectTransform();

    public override void Start()
    {
        if (background.IsAlive()) restPosition = background!.anchoredPosition;
        if (mode == Mode.Floating && background.IsAlive()) background!.gameObject.SetActive(false);
    }

    public override void OnDisable()
    {
        input = Vector2.Zero;
        held = false;
        if (handle.IsAlive()) handle!.anchoredPosition = Vector2.Zero;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        onPointerDown?.Invoke();
        held = true;
        if (mode == Mode.Floating && background.IsAlive())
        {
            var parent = background!.parentRect ?? rectTransform;
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, eventData.position, null, out var local))
            {
                // The point in the parent's rectangle, as an anchored position of the background.
                var pr = parent.rect;
                var anchorRef = pr.min + pr.size * Vector2.Lerp(background.anchorMin, background.anchorMax, background.pivot);
                background.anchoredPosition = local - anchorRef;
            }
            background.gameObject.SetActive(true);
        }
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!held || !background.IsAlive()) return;
        var bg = background!;
        var radius = bg.rect.size * 0.5f;
        if (radius.X <= 0 || radius.Y <= 0) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(bg, eventData.position, null, out var local)) return;
        var centre = bg.rect.center;
        var pull = (local - centre) / radius;
        float length = pull.Length();
        if (length < deadZone) pull = Vector2.Zero;
        else if (length > 1) pull /= length;
        input = pull;
        if (handle.IsAlive()) handle!.anchoredPosition = pull * radius * handleRange;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        onPointerUp?.Invoke();
        held = false;
        input = Vector2.Zero;
        if (handle.IsAlive()) handle!.anchoredPosition = Vector2.Zero;
        if (mode == Mode.Floating && background.IsAlive())
        {
            background!.anchoredPosition = restPosition;
            background.gameObject.SetActive(false);
        }
    }
}
