/*
 * Checks TableView's layout arithmetic and its recycling of cells against a scripted data source.
 * ScriptedSource answers the table from plain fields, which a test sets before MakeTable shows the
 * table or changes before a reload. The table turns the reported heights into the offsets held in
 * Size and asks for cells just where the viewport needs them. Make tries a parked cell first and
 * counts those it has to build, so the created counter tells reuse from creation. MakeTable and
 * ScrollTo step the host one frame, after which a test reads VisibleCells, ParkedCount and Size.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

/// <summary>A data source of sections described in the test, counting the cells it creates.</summary>
public class ScriptedSource : AbstractTableViewDataSource
{
    public (int rows, float header, float spacing)[] sections = [];
    /// <summary>
    /// The second argument is a row number starting at 1. GetCell receives an index starting at 0,
    /// so it adds 1 before calling this.
    /// </summary>
    public Func<int, int, float> rowHeight = (_, _) => 100;
    public string? headerId = "header";
    public string? rowId = "row";
    public bool headerIsNull;
    public int created;
    /// <summary>
    /// Filled by GetRowHeight alone. GetCell calls rowHeight directly, so the list holds what the
    /// table asked and not the source's own lookups.
    /// </summary>
    public readonly List<int> askedRowNumbers = new();

    public override int GetNumberOfSections(TableView t) => sections.Length;
    public override int GetNumberOfRows(TableView t, int s) => sections[s].rows;
    public override float GetHeaderHeight(TableView t, int s) => sections[s].header;
    public override float GetRowSpacing(TableView t, int s) => sections[s].spacing;

    public override float GetRowHeight(TableView t, int s, int row)
    {
        askedRowNumbers.Add(row);
        return rowHeight(s, row);
    }

    /// <summary>
    /// With headerIsNull set no cell is returned, but GetHeaderHeight still reports the section's
    /// height, so the layout keeps that space.
    /// </summary>
    public override TableViewCell? GetSectionHeader(TableView t, int s) =>
        headerIsNull ? null : Make(t, headerId, sections[s].header, $"Header {s}");

    public override TableViewCell GetCell(TableView t, int s, int r) => Make(t, rowId, rowHeight(s, r + 1), $"Content {s}:{r}")!;

    TableViewCell Make(TableView t, string? id, float height, string name)
    {
        var cell = t.GetReusableCell(id);
        if (cell is null)
        {
            created++;
            var go = new GameObject(name);
            // Size is set on new cells only; a reused cell keeps the size it was built with and
            // just gets a new name below.
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(500, height);
            cell = go.AddComponent<TableViewCell>();
            cell.reuseIdentifier = id;
        }
        cell.gameObject.name = name;
        return cell;
    }
}

/// <summary>A screen with a helper that puts a table on a scroll view.</summary>
public class TableFixture : ScreenFixture
{
    /// <summary>A vertical table 600x1000 in the middle of the screen, its content anchored at the top.</summary>
    protected (TableView table, ScrollRect scroll) MakeTable(ScriptedSource source, TableView.Direction direction = TableView.Direction.Verical)
    {
        var rt = ScreenKit.Place(Canvas, "Table", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 1000));
        rt.gameObject.AddComponent<Image>().color = ScreenKit.PaperShade;
        rt.gameObject.AddComponent<RectMask2D>();
        var scroll = rt.gameObject.AddComponent<ScrollRect>();
        var content = ScreenKit.Fill(rt, "Content");
        bool vertical = direction == TableView.Direction.Verical;
        // A vertical table's content is stretched across the width and hangs from the top edge,
        // with its pivot there too, so anchoredPosition.y equals the distance scrolled. The
        // horizontal case does the same from the left edge.
        content.anchorMin = vertical ? new Vector2(0, 1) : new Vector2(0, 0);
        content.anchorMax = vertical ? new Vector2(1, 1) : new Vector2(0, 1);
        content.pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        content.sizeDelta = Vector2.Zero;
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        scroll.horizontal = !vertical;
        scroll.vertical = vertical;
        // Clamped movement without inertia keeps the content where ScrollTo puts it, with no drift
        // or spring over later frames.
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.inertia = false;
        var table = rt.gameObject.AddComponent<TableView>();
        table.direction = direction;
        table.datasource = source;
        // The component is already enabled when AddComponent returns, before it has a direction or
        // a source. Switching it off and on repeats its enabling with both in place.
        table.enabled = false;
        table.enabled = true;
        Host.Step();
        return (table, scroll);
    }

    protected void ScrollTo(ScrollRect scroll, float offset)
    {
        // A positive y moves the content up, so offset is the layout position that ends up at the
        // top of the viewport. This suits vertical tables only.
        scroll.content!.anchoredPosition = new Vector2(0, offset);
        Host.Step();
    }
}

public class TableViewTests : TableFixture
{
    /// <summary>
    /// Row is -1 for a section header and otherwise the index from 0, in the order the table keeps
    /// its visible cells.
    /// </summary>
    static int[] Rows(TableView table) => table.VisibleCells.Select(c => c.Row).ToArray();

    [Fact]
    public void Offsets_follow_headers_row_heights_by_row_number_and_spacing_and_rows_are_found_by_offset()
    {
        var source = new GameObject("Source").AddComponent<ScriptedSource>();
        // Section 0 has its header at 0 and rows at 50, 50+100+10=160 and 160+120+10=290, ending
        // at 290+140+10=440. Section 1 adds 40+5, section 2 nothing, and section 3 two rows of 80,
        // which gives 645.
        source.sections = [(3, 50, 10), (0, 40, 5), (0, 0, 0), (2, 0, 0)];
        source.rowHeight = (s, row) => s == 0 ? 80 + 20 * row : 80;   // row numbers 1, 2, 3 -> 100, 120, 140
        var (table, _) = MakeTable(source);
        var size = table.Size!;

        Assert.Equal([0, 50, 160, 290], size.sections[0].rows);
        Assert.Equal(440, size.sections[0].Bottom);
        Assert.Equal(485, size.sections[1].Bottom);          // a header and one spacing
        Assert.True(size.sections[2].Empty);
        Assert.Equal([485, 485, 565], size.sections[3].rows);
        Assert.Equal(645, size.TotalHeight);
        Assert.DoesNotContain(0, source.askedRowNumbers);     // row numbers start at 1
        Assert.Equal(645, table.ScrollRect!.content!.rect.height);

        // Where two entries meet, the later one wins: 440 is the header of section 1. At 485 the
        // zero-high header of section 3 gives way to its row 0. The total height 645 still counts
        // as found, 646 does not.
        var cases = new (float offset, bool found, int section, int row)[]
        {
            (0, true, 0, -1), (49.9f, true, 0, -1), (50, true, 0, 0),
            (155, true, 0, 0),                                  // the spacing after a row belongs to it
            (160, true, 0, 1), (439, true, 0, 2),
            (440, true, 1, -1), (485, true, 3, 0), (645, true, 3, 1),
            (646, false, -1, 0), (-1, false, -1, 0),
        };
        foreach (var (offset, found, section, row) in cases)
        {
            int s = 0, r = 0;
            Assert.Equal(found, size.RowAt(offset, ref s, ref r));
            Assert.Equal(section, s);
            if (found) Assert.Equal(row, r);
        }

        // Stepping forward and back crosses empty sections by their headers.
        var walk = new List<(int, int)>();
        // The limit (99, 99) lies beyond the table, so the walk stops at the last row. The walk
        // back goes on from there, and its limit (0, 1) is itself visited.
        int ws = 0, wr = 1;
        while (size.Next(ref ws, ref wr, 99, 99)) walk.Add((ws, wr));
        Assert.Equal([(0, 2), (1, -1), (2, -1), (3, -1), (3, 0), (3, 1)], walk);
        walk.Clear();
        while (size.Prev(ref ws, ref wr, 0, 1)) walk.Add((ws, wr));
        Assert.Equal([(3, 0), (3, -1), (2, -1), (1, -1), (0, 2), (0, 1)], walk);
        Assert.Equal(1, size.sections[0].RowAt(200));
        // -1 already means the header, so an offset past the section's bottom at 440 yields -2.
        Assert.Equal(-2, size.sections[0].RowAt(441));
    }

    [Fact]
    public void Tables_with_no_sections_or_only_empty_ones_show_nothing_and_ignore_scrolling()
    {
        foreach (var sections in new[] { Array.Empty<(int, float, float)>(), [(0, 0f, 0f), (0, 0f, 0f)] })
        {
            var source = new GameObject("Source").AddComponent<ScriptedSource>();
            source.sections = sections;
            var (table, scroll) = MakeTable(source);
            Assert.True(table.Size!.Empty);
            Assert.False(table.Size.FindCellRange(0, 1000, out _, out _, out _, out _));
            ScrollTo(scroll, 300);
            Assert.Empty(table.VisibleCells);
            Assert.Equal(0, source.created);
            Object.Destroy(table.gameObject);
            Host.Step();
        }
    }

    [Fact]
    public void Only_the_rows_in_the_viewport_exist_and_scrolling_reuses_parked_cells()
    {
        var source = new GameObject("Source").AddComponent<ScriptedSource>();
        source.sections = [(30, 100, 0)];
        var (table, scroll) = MakeTable(source);

        // The header fills 0..100 and row 9 starts at 1000, exactly on the viewport's lower edge,
        // and is still shown: one header and ten rows.
        Assert.Equal([-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9], Rows(table));
        var row3 = table.VisibleCells.First(c => c.Row == 3);
        Assert.Equal(new Vector2(0, -400), row3.Rect.anchoredPosition);
        Assert.Equal("Content 0:3", row3.name);
        Assert.Equal(11, source.created);

        ScrollTo(scroll, 1050);                               // view 1050..2050: rows 9..19
        Assert.Equal(Enumerable.Range(9, 11).ToArray(), Rows(table));
        // Row 9 stays on show while rows 0 to 8 are parked. Rows 10 to 19 need ten cells, so the
        // nine parked ones are not quite enough.
        Assert.Equal(12, source.created);                     // nine parked rows came back, one was new
        Assert.Equal(1, table.ParkedCount("header"));

        ScrollTo(scroll, 0);
        Assert.Equal([-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9], Rows(table));
        Assert.Equal(12, source.created);                     // the header too came from the cache
        Assert.Equal(0, table.ParkedCount("header"));

        // A reload without purge parks what is on show and builds the view from the cache.
        int parkedBefore = table.ParkedCount("row");
        table.ReloadNoPurgeCache();
        Assert.Equal(11, table.VisibleCells.Count);
        Assert.Equal(12, source.created);
        Assert.Equal(parkedBefore, table.ParkedCount("row"));

        var shown = table.VisibleCells.ToList();
        table.ReloadAndPurgeCache();
        Host.Step();
        Assert.All(shown, c => Assert.False(c.IsAlive()));
        Assert.Equal(0, table.ParkedCount("row"));
        // The purge leaves nothing to reuse, so the eleven visible cells are built anew: 12 + 11.
        Assert.Equal(23, source.created);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_cell_without_identifier_is_destroyed_when_it_leaves_and_a_null_header_leaves_no_gap()
    {
        var source = new GameObject("Source").AddComponent<ScriptedSource>();
        source.sections = [(30, 100, 0)];
        source.headerId = null;
        var (table, scroll) = MakeTable(source);
        var header = table.VisibleCells.First!.Value;
        Assert.Equal(-1, header.Row);

        ScrollTo(scroll, 1050);
        Host.Step();
        Assert.False(header.IsAlive());
        // Taken after scrolling down, so that the row cell built on the way is not mistaken for
        // the new header.
        int made = source.created;
        ScrollTo(scroll, 0);
        Assert.Equal(-1, table.VisibleCells.First!.Value.Row);
        Assert.Equal(made + 1, source.created);

        source.headerIsNull = true;
        table.ReloadAndPurgeCache();
        Assert.Equal(0, table.VisibleCells.First!.Value.Row);
        // Row 0 is now the first cell but stays at -100, because the header's height of 100 is
        // still part of the layout.
        Assert.Equal(new Vector2(0, -100), table.VisibleCells.First.Value.Rect.anchoredPosition);
    }
}
