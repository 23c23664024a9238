using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>One dot of a dot row: a faint background always shown, and the lit part shown while it is lit.</summary>
public class DotProcessItem : Behaviour
{
    public Image? bg;
    public Image? main;
    /// <summary>The background's opacity.</summary>
    public float alpha = 0.25f;
    [NonSerialized] public DotProcessView? view;
    [NonSerialized] public int index;

    /// <summary>Binds the dot to its row while the row builds: its place is the count of dots already there.</summary>
    public virtual void UpdateUI(DotProcessView? view)
    {
        this.view = view;
        if (view.IsAlive()) index = view!.Items.Count;
        if (bg.IsAlive()) bg!.color = bg.color.WithAlpha(alpha);
    }

    public void SetActive(bool value) => main.Alive()?.gameObject.SetActive(value);
}
