/*
 * Walks a branch four times, gathering and then setting for widths and again for heights, by
 * calling its ILayoutElement and ILayoutController components. Inactive objects are skipped with
 * everything below them, as are behaviours that are not active and enabled. The visits on a thread
 * share one scratch list, which shapes the order of work in Gather and Set.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// Runs the layout of a UI branch: sizes are gathered from the leaves up and set from the root down,
/// widths first (text heights depend on them), then heights.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic] static List<Component>? scratch;

    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot is null || !layoutRoot.IsAlive()) return;
        RectTransform.BeginBatch();
        try
        {
            Gather(layoutRoot.transform, horizontal: true);
            Set(layoutRoot.transform, horizontal: true);
            Gather(layoutRoot.transform, horizontal: false);
            Set(layoutRoot.transform, horizontal: false);
        }
        finally
        {
            // The batch is closed even when a layout component throws; the refresh below runs
            // after a normal finish.
            RectTransform.EndBatch();
        }
        layoutRoot.RefreshTree();
    }

    /// <summary>
    /// The argument is not used: the mark is general, not tied to a branch.
    /// </summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => UiSystem.MarkLayoutDirty();

    static void Gather(Transform t, bool horizontal)
    {
        if (!t.gameObject.activeInHierarchy) return;
        // Children go first because their visits refill the shared list, which would upset the
        // loop below.
        for (int i = 0; i < t.childCount; i++) Gather(t.GetChild(i), horizontal);
        var list = Components(t);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ILayoutElement e || (list[i] is Behaviour b && !b.isActiveAndEnabled)) continue;
            if (horizontal) e.CalculateLayoutInputHorizontal();
            else e.CalculateLayoutInputVertical();
        }
        list.Clear();
    }

    static void Set(Transform t, bool horizontal)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var list = Components(t);
        // A fitter sizes the object itself before a group on it places the children.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not ILayoutController c || (list[i] is Behaviour b && !b.isActiveAndEnabled)) continue;
                // Pass 0 takes the ContentSizeFitter components and pass 1 the rest.
                if ((c is ContentSizeFitter) != (pass == 0)) continue;
                if (horizontal) c.SetLayoutHorizontal();
                else c.SetLayoutVertical();
            }
        }
        list.Clear();
        // The list is no longer needed here, so the children's visits may reuse it.
        for (int i = 0; i < t.childCount; i++) Set(t.GetChild(i), horizontal);
    }

    static List<Component> Components(Transform t)
    {
        var list = scratch ??= new List<Component>();
        list.Clear();
        t.gameObject.GetComponents(list);
        return list;
    }
}
