namespace Tankfront.Core;

/// <summary>
/// Answers a <see cref="TableView"/>'s counts, sizes and cells. Row heights are asked with row
/// numbers 1..n (the cell that <see cref="GetCell"/> gets as row − 1).
/// </summary>
public abstract class AbstractTableViewDataSource : Behaviour
{
    public abstract int GetNumberOfSections(TableView tableView);
    public abstract int GetNumberOfRows(TableView tableView, int section);
    public abstract float GetHeaderHeight(TableView tableView, int section);
    public abstract float GetRowHeight(TableView tableView, int section, int row);
    public abstract float GetRowSpacing(TableView tableView, int section);
    public abstract TableViewCell? GetSectionHeader(TableView tableView, int section);
    public abstract TableViewCell GetCell(TableView tableView, int section, int row);
}
