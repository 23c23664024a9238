using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>A cell of a <see cref="TableView"/>: a header (row −1) or a row, parked for reuse by its identifier.</summary>
public class TableViewCell : Behaviour
{
    /// <summary>Null or empty: never parked, destroyed when it leaves the view.</summary>
    public string? reuseIdentifier;

    [NonSerialized] RectTransform? rect;

    public int Section;
    public int Row;

    public override void Awake() => rect = gameObject.GetOrAddRectTransform();

    public RectTransform Rect => rect.IsAlive() ? rect! : (rect = gameObject.GetOrAddRectTransform());

    public void SetIndex(int section, int row)
    {
        Section = section;
        Row = row;
    }
}
