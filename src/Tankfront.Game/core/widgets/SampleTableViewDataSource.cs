/*
 * Answers the table from the data array, one SectionData per section. Lengths are measured on the
 * templates themselves, so they are known before a cell exists. Headers and rows both come from
 * Take, which reuses or clones a cell, and are then labelled by Name.
 */
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>The table kit's sample source: sections of one cell template each, with an optional header.</summary>
public class SampleTableViewDataSource : AbstractTableViewDataSource
{
    [Serializable]
    public class SectionData
    {
        public TableViewCell? header;
        public TableViewCell? cell;
        public int numberOfRows;
        public float spacing;
    }

    public SectionData[]? data;

    /// <summary>
    /// A missing array or an index out of range gives null, which callers turn into a count or
    /// length of 0, or no header; only GetCell throws.
    /// </summary>
    SectionData? At(int section) => data is not null && section >= 0 && section < data.Length ? data[section] : null;

    /// <summary>
    /// The length runs along the scroll direction: height for a vertical table, width otherwise.
    /// </summary>
    static float Length(TableView table, TableViewCell? template)
    {
        if (!template.IsAlive()) return 0;
        var r = template.Rect.rect;
        return table.direction == TableView.Direction.Verical ? r.height : r.width;
    }

    public override int GetNumberOfSections(TableView tableView) => data?.Length ?? 0;

    public override int GetNumberOfRows(TableView tableView, int section) => At(section)?.numberOfRows ?? 0;

    public override float GetHeaderHeight(TableView tableView, int section) => Length(tableView, At(section)?.header);

    /// <summary>
    /// The row is ignored, so all rows of a section share their template's length.
    /// </summary>
    public override float GetRowHeight(TableView tableView, int section, int row) => Length(tableView, At(section)?.cell);

    public override float GetRowSpacing(TableView tableView, int section) => At(section)?.spacing ?? 0;

    public override TableViewCell? GetSectionHeader(TableView tableView, int section)
    {
        var template = At(section)?.header;
        if (!template.IsAlive()) return null;
        var cell = Take(tableView, template);
        Name(cell, string.Format("Header {0}", section));
        return cell;
    }

    public override TableViewCell GetCell(TableView tableView, int section, int row)
    {
        // The table must get a cell here, so a missing template throws, whereas a missing header
        // just returns null.
        var template = At(section)?.cell.Alive() ?? throw new InvalidOperationException($"section {section} has no cell template");
        var cell = Take(tableView, template);
        // Done for reused cells too, since they still carry the name and text of their last row.
        Name(cell, string.Format("Content {0}:{1}", section, row));
        return cell;
    }

    static TableViewCell Take(TableView table, TableViewCell template)
    {
        // Asks the table for a spare cell with the template's identifier first and clones only
        // when it has none.
        var cell = table.GetReusableCell(template.reuseIdentifier).Alive() ?? Instantiate(template.gameObject).GetComponent<TableViewCell>()!;
        // Templates kept in a scene are switched off; a cell handed to the table shows.
        if (!cell.gameObject.activeSelf) cell.gameObject.SetActive(true);
        return cell;
    }

    static void Name(TableViewCell cell, string text)
    {
        cell.gameObject.name = text;
        var label = cell.GetComponentInChildren<Text>(true);
        if (label.IsAlive()) label.text = text;
    }
}
