using Tankfront.Engine.Rendering;
using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// The UI of one engine context: the live canvases, the screen size, state fades, and the per-frame
/// work: fit canvases and run layouts, route pointer events (input phase, after the input system),
/// then lay out again and build the draw list (render phase).
/// </summary>
public sealed class UiSystem : IEngineSystem
{
        internal readonly List<Canvas> canvases = new();
    readonly List<Canvas> layers = new();
    readonly List<Graphic> fades = new();
    int registrations;
    bool layoutDirty = true;
    internal EventSystem? currentEventSystem;

    public UiDrawList drawList { get; } = new();

    public static UiSystem Current => EngineContext.Current.GetSystem<UiSystem>();

    public void Attach(EngineContext context)
    {
        // Pointer routing reads the input system's frame, so it must exist before our input step.
        context.GetSystem<Inputs.InputSystem>();
        context.AddPhase(FramePhase.Input, InputStep, order: 200);
        context.AddPhase(FramePhase.Animation, StepFades, order: 50);
        context.AddPhase(FramePhase.Render, RenderStep, order: 100);
    }

    internal static void MarkLayoutDirty()
    {
        if (EngineContext.HasCurrent && EngineContext.Current.TryGetSystem<UiSystem>(out var s)) s.layoutDirty = true;
    }

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.registrationOrder = registrations++;
        canvases.Add(c);
        layoutDirty = true;
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        layoutDirty = true;
    }

    internal void AddFade(Graphic g) => fades.Add(g);

    void InputStep()
    {
        Refresh();
        var es = currentEventSystem;
        if (es.IsAlive() && es!.isActiveAndEnabled) es.Process();
    }

    void RenderStep()
    {
        Refresh();
        UiRenderer.Build(this, drawList);
    }

    void StepFades()
    {
        var ctx = EngineContext.Current;
        float dt = Time.deltaTime, udt = Time.unscaledDeltaTime;
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var g = fades[i];
            if (!g.IsAlive() || !g.StepFade(dt, udt))
            {
                if (g.IsAlive()) g.fading = false;
                fades.RemoveAt(i);
            }
        }
        _ = ctx;
    }

    /// <summary>Fits every root canvas to the screen and runs every layout.</summary>
    public void Refresh()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive() || !c.isRootCanvas) continue;
            c.FitToScreen(Screen.width, Screen.height);
            LayoutRebuilder.ForceRebuildLayoutImmediate(c.rectTransform);
        }
        layoutDirty = false;
    }

    /// <summary>Runs the layouts only when something changed since the last run.</summary>
    public void EnsureLayout()
    {
        if (layoutDirty) Refresh();
    }

    /// <summary>Drawing layers (root canvases and nested canvases that override sorting), bottom first.</summary>
    internal List<Canvas> SortedLayers()
    {
        layers.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsAlive() && c.isActiveAndEnabled && c.isLayer) layers.Add(c);
        }
        // Insertion sort: stable, no allocation, and the list is short.
        for (int i = 1; i < layers.Count; i++)
        {
            var item = layers[i];
            int j = i - 1;
            while (j >= 0 && Compare(layers[j], item) > 0)
            {
                layers[j + 1] = layers[j];
                j--;
            }
            layers[j + 1] = item;
        }
        return layers;
    }

    static int Compare(Canvas a, Canvas b)
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrationOrder.CompareTo(b.registrationOrder);
    }

}
