/*
 * Works out how wide or tall a UI object wants to be by polling the layout elements on it. The
 * size methods choose width for axis 0 and height for any other value, and each width or height
 * method passes Get a selector from 0 to 5 naming the property to read. Get fills one list per
 * thread and empties it again before returning.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Reads the min, preferred and flexible sizes of a UI object from its layout elements.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Each thread starts with null here, so Get creates the list on a thread's first call.
    /// </summary>
    [ThreadStatic] static List<ILayoutElement>? scratch;

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, 0, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, 3, 0);
    /// <summary>
    /// The minimum is a floor: a minimum of 80 with a preferred width of 50 gives 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, 0, 0), Get(rect, 1, 0));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, 3, 0), Get(rect, 4, 0));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, 2, 0);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, 5, 0);

    /// <summary>Whether the object keeps out of its parent's layout.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var le = rect.gameObject.GetComponent<LayoutElement>();
        // A disabled element has no say, so its object stays in the layout even with ignoreLayout
        // set.
        return le is not null && le.isActiveAndEnabled && le.ignoreLayout;
    }

    // The value of the highest-priority element that has one (non-negative); the default otherwise.
    static float Get(RectTransform rect, int which, float fallback)
    {
        var list = scratch ??= new List<ILayoutElement>();
        rect.gameObject.GetComponents(list);
        float value = fallback;
        int priority = int.MinValue;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e is Behaviour b && !b.isActiveAndEnabled) continue;
            float v = which switch
            {
                0 => e.minWidth,
                1 => e.preferredWidth,
                2 => e.flexibleWidth,
                3 => e.minHeight,
                4 => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            // Negative means no value. The skip comes before the priority check, so a
            // high-priority element returning -1 does not hide a lower one.
            if (v < 0) continue;
            int p = e.layoutPriority;
            // Higher priority wins even with a smaller value; on a tie the larger value wins. 30
            // at priority 1 beats 90 at priority 0, but at equal priority 90 wins.
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (p == priority && v > value)
            {
                value = v;
            }
        }
        // Emptied so that the static list does not keep components alive.
        list.Clear();
        return value;
    }
}
