/*
 * Runs one coroutine that works the UI through the scripted pointer: it scrolls a list, clicks a
 * button that should bring up a YesNoPopup, answers yes, opens the popup again and holds its
 * button. Play sequences the run, while Click and Frames are nested waits that leave frames
 * between pointer calls for the UI to react. Outcomes only go to the log, and a popup that fails
 * to show just skips the steps that need it.
 */
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Dev;

/// <summary>The screen kit scene's script: scroll, open a popup, close it, open it again and hold its button.</summary>
public sealed class DevScreensScript : Behaviour
{
    public ScrollRect? table;
    public RippleButton? open;
    public StackUI? stack;

    /// <summary>
    /// Shared by all CentreOf calls and overwritten by each, so the corners must be used before the
    /// next call.
    /// </summary>
    static readonly Vector3[] corners = new Vector3[4];

    public override void Start() => StartCoroutine(Play());

    static Vector2 CentreOf(Component c)
    {
        // Corners 0 and 2 are diagonal opposites, so their average is the centre.
        c.gameObject.GetOrAddRectTransform().GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(mid.X, mid.Y);
    }

    static IEnumerator<object?> Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    IEnumerator<object?> Click(Component target)
    {
        var pointer = ScriptedPointer.Current;
        var at = CentreOf(target);
        pointer.MoveTo(at);
        yield return Frames(2);
        pointer.Down(at);
        yield return Frames(3);
        pointer.Up();
        yield return Frames(2);
    }

    IEnumerator<object?> Play()
    {
        var pointer = ScriptedPointer.Current;
        yield return Frames(10);
        for (int i = 0; i < 6; i++)
        {
            pointer.Scroll(CentreOf(table!), new Vector2(0, -2));
            yield return null;
        }
        yield return Frames(20);
        Debug.Log($"dev screens: list scrolled to {table!.content!.anchoredPosition.Y:0}");

        yield return Click(open!);
        yield return Frames(15);
        Report("opened", stack!.Current is YesNoPopup);

        if (stack.Current is YesNoPopup popup)
        {
            yield return Click(popup.buttonYes!.transform);
            yield return Frames(20);
            // Closing must both empty the stack and destroy the popup object; either alone is
            // reported as a failure.
            Report("closed", stack.Current is null && !popup.IsAlive());
        }

        yield return Click(open!);
        yield return Frames(15);
        Report("opened again", stack.Current is YesNoPopup);
        if (stack.Current is YesNoPopup again)
        {
            var at = CentreOf(again.buttonYes!.transform);
            pointer.MoveTo(at);
            yield return Frames(2);
            // No Up follows: the button stays pressed so that the scale logged below is its held
            // one.
            pointer.Down(at);
            yield return Frames(20);
            Debug.Log($"dev screens: yes button held at scale {again.buttonYes.transform.localScale.X:0.00}");
        }
    }

    static void Report(string what, bool ok) =>
        Debug.Log(ok ? $"dev screens: popup {what}" : $"dev screens: popup NOT {what}");
}
