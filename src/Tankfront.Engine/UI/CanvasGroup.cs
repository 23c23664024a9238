using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Fades, locks or lets clicks through a whole branch of the UI at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;
    bool interactableValue = true;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = MathX.Clamp01(value);
    }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            NotifySelectables();
        }
    }

    /// <summary>False lets pointer events pass through this branch to what lies behind it.</summary>
    public bool blocksRaycasts = true;

    public bool ignoreParentGroups;

    public override void OnEnable() => NotifySelectables();
    public override void OnDisable() => NotifySelectables();

    void NotifySelectables()
    {
        var list = new List<Selectable>();
        gameObject.GetComponentsInChildren(list, includeInactive: true);
        foreach (var s in list) s.OnCanvasGroupChanged();
    }

    /// <summary>Whether the groups above <paramref name="t"/> (itself included) allow interaction.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var cur = t; cur is not null; cur = cur.parent)
        {
            var g = cur.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            if (!g.interactableValue) return false;
            if (g.ignoreParentGroups) return true;
        }
        return true;
    }
}
