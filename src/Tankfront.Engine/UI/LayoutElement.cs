/*
 * Keeps sizes set by its user and reports them through ILayoutElement, marking the layout dirty
 * when a size or the ignore flag is set and when the component is enabled or disabled. Nothing is
 * measured, so both calculate methods are empty.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Overrides the sizes a layout group reads from an element, or keeps it out of the layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>
    /// Starting at -1 keeps a size that was not set apart from a real size of zero.
    /// </summary>
    float minW = -1, minH = -1, prefW = -1, prefH = -1, flexW = -1, flexH = -1;
    bool ignore;

    /// <summary>
    /// The mark is made even if the value stays the same.
    /// </summary>
    public bool ignoreLayout { get => ignore; set { ignore = value; UiSystem.MarkLayoutDirty(); } }
    public float minWidth { get => minW; set { minW = value; UiSystem.MarkLayoutDirty(); } }
    public float minHeight { get => minH; set { minH = value; UiSystem.MarkLayoutDirty(); } }
    public float preferredWidth { get => prefW; set { prefW = value; UiSystem.MarkLayoutDirty(); } }
    public float preferredHeight { get => prefH; set { prefH = value; UiSystem.MarkLayoutDirty(); } }
    public float flexibleWidth { get => flexW; set { flexW = value; UiSystem.MarkLayoutDirty(); } }
    public float flexibleHeight { get => flexH; set { flexH = value; UiSystem.MarkLayoutDirty(); } }
    public int layoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    public override void OnEnable() => UiSystem.MarkLayoutDirty();
    public override void OnDisable() => UiSystem.MarkLayoutDirty();
}
