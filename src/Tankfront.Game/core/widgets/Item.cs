namespace Tankfront.Core;

/// <summary>One row of a <see cref="View"/>: fills its widgets from its datum.</summary>
public class Item : Behaviour
{
    public View? view;
    public int index;

    /// <summary>Subclasses call this first, then fill their widgets from the datum.</summary>
    public virtual void UpdateUI(View? view, object? data)
    {
        this.view = view;
        if (view.IsAlive()) index = view!.Items.Count;
    }
}
