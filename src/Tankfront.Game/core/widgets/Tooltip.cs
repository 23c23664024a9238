/*
 * Shows one timed text bubble at a time on a canvas. Show starts the Run coroutine, which sets the
 * text, switches the bubble on, waits two frames for its layout, shifts it sideways into the
 * canvas and hides it once the time is up. The bubble's own active flag is the busy mark that Show
 * tests.
 */
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>A text bubble with a pointer arrow, shown over a world point for a while and kept inside the canvas.</summary>
public class Tooltip : Behaviour
{
    public delegate void Complete();

    public RectTransform? tooltip;
    public Text? content;
    public RectTransform? point;

    static readonly ContextLocal<Tooltip> instance = new();

    public static Tooltip? Instance
    {
        get
        {
            var kept = instance.Value;
            // A kept instance that has been destroyed fails this test and is searched for again.
            if (kept.IsAlive()) return kept;
            kept = FindObjectOfType<Tooltip>();
            instance.Value = kept;
            return kept.IsAlive() ? kept : null;
        }
    }

    RectTransform Own => gameObject.GetOrAddRectTransform();

    float HalfBubble => tooltip.IsAlive() ? tooltip!.rect.width * 0.5f : 0;

    public Vector2 tooltipLeft => Own.anchoredPosition - new Vector2(HalfBubble, 0);
    public Vector2 tooltipRight => Own.anchoredPosition + new Vector2(HalfBubble, 0);

    /// <summary>Ignored while a bubble is on show (its callback never runs).</summary>
    public void Show(string content, Vector3 target, float time, Complete? complete)
    {
        if (!tooltip.IsAlive() || tooltip!.gameObject.activeSelf) return;
        StartCoroutine(Run(content, target, time, complete));
    }

    IEnumerator<object?> Run(string text, Vector3 target, float time, Complete? complete)
    {
        if (content.IsAlive()) content!.text = text;
        if (point.IsAlive()) point!.gameObject.SetActive(true);
        tooltip!.gameObject.SetActive(true);
        transform.position = target;
        yield return new WaitForEndOfFrame();

        // Off and on again so the bubble's layout is rebuilt around the new text.
        tooltip.gameObject.SetActive(false);
        tooltip.gameObject.SetActive(true);
        yield return new WaitForEndOfFrame();

        // Measured after the second wait, when the layout has had time to fit the new text. With a
        // half canvas of 720 and a bubble of half width 200 at x 600, the right end is 80 over, so
        // x becomes 520.
        float half = CanvasHalfWidth();
        float right = tooltipRight.X - half;
        float left = tooltipLeft.X + half;
        var own = Own;
        if (right > 0) own.anchoredPosition -= new Vector2(right, 0);
        else if (left < 0) own.anchoredPosition += new Vector2(MathF.Abs(left), 0);
        if (point.IsAlive())
        {
            // Puts the arrow back over the target's x, since the shift above can carry it away
            // with the bubble.
            var p = point!.transform.position;
            point.transform.position = new Vector3(target.X, p.Y, p.Z);
        }
        yield return new WaitForSeconds(time);

        tooltip.gameObject.SetActive(false);
        if (point.IsAlive()) point!.gameObject.SetActive(false);
        complete?.Invoke();
    }

    float CanvasHalfWidth()
    {
        var c = content.IsAlive() ? content!.canvas : GetComponentInParent<Canvas>();
        return !c.IsAlive() ? 0 : c.rootCanvas.rectTransform.rect.width * 0.5f;
    }
}
