/*
 * Shows a ring and knob for a MouseJoystick by listening to its press and release events. Start
 * hooks the handlers and hides both graphics, a press places and shows them, and Update then
 * copies the joystick's reading to the knob until the release hides them. The isVisible flag links
 * the handlers to Update.
 */
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Characters;

/// <summary>Draws the drag joystick's ring at the press point and moves the knob with the pull.</summary>
public class MouseJoystickUI : Behaviour
{
    public MouseJoystick? joystick;
    public RectTransform? background;
    public RectTransform? handle;

    /// <summary>How far the knob travels at full pull, in the ring's local units.</summary>
    public float radius = 100f;

    public Canvas? canvas;
    public bool isVisible;

    public override void Start()
    {
        if (!joystick.IsAlive())
        {
            Debug.LogError("MouseJoystick reference is missing!");
            enabled = false;
            return;
        }
        canvas = gameObject.GetComponentInParent<Canvas>();
        joystick!.onPointerDown += ShowJoystick;
        joystick.onPointerUp += HideJoystick;
        HideJoystick();
    }

    /// <summary>
    /// The joystick holds references to these handlers, so they are removed before this object goes
    /// away.
    /// </summary>
    public override void OnDestroy()
    {
        if (!joystick.IsAlive()) return;
        joystick!.onPointerDown -= ShowJoystick;
        joystick.onPointerUp -= HideJoystick;
    }

    public void ShowJoystick()
    {
        // A press on a button still drives the tank; only the ring stays hidden.
        if (InputUtils.IsPointerOverUIObject()) return;
        if (!background.IsAlive()) return;
        isVisible = true;
        // The converted point must be in the space of the ring's parent, because the ring is
        // positioned relative to it; a ring without a parent rect uses its own.
        var parent = background!.parentRect.Alive() ?? background;
        // An overlay canvas is drawn without a camera, so the conversion gets null there.
        Camera? cam = canvas.IsAlive() && canvas!.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, pointer, cam, out var local))
            background.anchoredPosition = local;
        if (handle.IsAlive()) handle!.anchoredPosition = Vector2.Zero;
        background.gameObject.SetActive(true);
        if (handle.IsAlive()) handle!.gameObject.SetActive(true);
    }

    public void HideJoystick()
    {
        isVisible = false;
        if (background.IsAlive()) background!.gameObject.SetActive(false);
        if (handle.IsAlive()) handle!.gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (!isVisible || !joystick.IsAlive() || !handle.IsAlive()) return;
        // Direction has unit length or is zero and PullRatio ends at 1, so the knob stays within
        // radius: direction (0, 1) at ratio 0.5 and radius 100 gives (0, 50).
        handle!.anchoredPosition = joystick!.Direction * joystick.PullRatio * radius;
    }
}
