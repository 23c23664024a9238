/*
 * Keeps cells on screen for the stretch of a data source's rows that the viewport covers.
 * ReloadData parks or destroys the cells on show, measures the data into a TableSize, stretches
 * the scroll content to the total and generates the first range. After that OnScroll retires cells
 * that left at either end and generates the missing ones from the same offset table. Places are
 * (section, row) pairs with −1 as the header's row, and visibleCells stays sorted by them, which
 * the trimming and filling at both ends rely on. A change in the data takes effect through another
 * reload.
 */
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>
/// A long scrolling list of sections of rows on a scroll view that creates cells only for the part
/// inside the viewport. Cells that scroll out are parked by reuse identifier for the data source to
/// take back. Offsets run along the scroll direction from the content's start (top or left edge).
/// </summary>
public class TableView : Behaviour
{
    public enum Direction { Verical = 0, Horizontal = 1 }

    /// <summary>One traversal step: moves the place (section, row) and says whether it is still within the stop place.</summary>
    public delegate bool Traverse(ref int section, ref int row, int stopSection, int stopRow);

    public Direction direction;
    public AbstractTableViewDataSource? datasource;

    [NonSerialized] readonly LinkedList<TableViewCell> visibleCells = new();
    [NonSerialized] readonly Dictionary<string, LinkedList<TableViewCell>> reusableCells = new();
    [NonSerialized] ScrollRect? scrollRect;
    [NonSerialized] Transform? reusableContainer;
    [NonSerialized] TableSize? tableSize;
    [NonSerialized] Action<Vector2>? onScroll;
    /// <summary>
    /// Scratch buffer shared by the whole class: GetWorldCorners overwrites it, so read a corner
    /// before another call fills it. Index 0 serves as the bottom left, 1 as the top and 2 as the
    /// right.
    /// </summary>
    static readonly Vector3[] corners = new Vector3[4];

    public LinkedList<TableViewCell> VisibleCells => visibleCells;
    public ScrollRect? ScrollRect => scrollRect;
    public TableSize? Size => tableSize;

    public override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        var container = new GameObject("Reusable Cells Container");
        container.transform.SetParent(transform, false);
        container.AddComponent<RectTransform>();
        reusableContainer = container.transform;
    }

    public override void OnEnable()
    {
        ReloadData(false);
        if (!scrollRect.IsAlive()) return;
        onScroll ??= OnScroll;
        scrollRect.onValueChanged.AddListener(onScroll);
    }

    public override void OnDisable()
    {
        if (scrollRect.IsAlive() && onScroll is not null) scrollRect.onValueChanged.RemoveListener(onScroll);
    }

    RectTransform? Content => scrollRect.IsAlive() && scrollRect.content.IsAlive() ? scrollRect.content : null;

    public int NumberOfSections => datasource.IsAlive() ? datasource!.GetNumberOfSections(this) : 0;

    public int NumberOfRows(int section) => datasource.IsAlive() ? datasource!.GetNumberOfRows(this, section) : 0;

    public void ReloadNoPurgeCache() => ReloadData(false);

    public void ReloadAndPurgeCache() => ReloadData(true);

    /// <summary>
    /// Without a live data source nothing changes, and the old cells and offsets stay. With
    /// purgeCache both parked and visible cells are destroyed; otherwise the visible ones are
    /// parked, so the data source can take them back while the new range is generated.
    /// </summary>
    public void ReloadData(bool purgeCache)
    {
        if (!datasource.IsAlive()) return;
        if (purgeCache)
        {
            foreach (var list in reusableCells.Values)
                foreach (var cell in list)
                    if (cell.IsAlive()) Destroy(cell.gameObject);
            reusableCells.Clear();
            foreach (var cell in visibleCells)
                if (cell.IsAlive()) Destroy(cell.gameObject);
            visibleCells.Clear();
        }
        else
        {
            while (visibleCells.First is { } first)
            {
                visibleCells.RemoveFirst();
                Retire(first.Value);
            }
        }

        // Measures the whole table, asking for the heights of rows far out of view too, so a
        // reload costs time in proportion to the row count. It must come before the content is
        // resized and the range generated, as both read it.
        tableSize = TableSize.Build(this, datasource!);
        var content = Content;
        if (content.IsAlive())
            content.SetSizeWithCurrentAnchors(direction == Direction.Verical ? RectTransform.Axis.Vertical : RectTransform.Axis.Horizontal,
                tableSize.TotalHeight);
        GenerateVisibleRange();
    }

    /// <summary>Takes the most recently parked cell of the identifier, or null.</summary>
    public TableViewCell? GetReusableCell(string? identifier)
    {
        // The cell leaves the parking list here, and Generate tracks it again once the data source
        // returns it from GetCell or GetSectionHeader; one that is taken but not returned is lost
        // to the table. Cells destroyed while parked are dropped on the way.
        if (string.IsNullOrEmpty(identifier) || !reusableCells.TryGetValue(identifier, out var list)) return null;
        while (list.Last is { } last)
        {
            list.RemoveLast();
            if (last.Value.IsAlive()) return last.Value;
        }
        return null;
    }

    public void ScrollToBottom()
    {
        var content = Content;
        if (!content.IsAlive() || tableSize is null) return;
        var p = content.anchoredPosition;
        content.anchoredPosition = new Vector2(p.X, tableSize.TotalHeight - ViewRect().rect.height);
    }

    RectTransform ViewRect() => scrollRect.IsAlive() ? scrollRect.viewRect : gameObject.GetOrAddRectTransform();

    // The viewport's corner in the content's own space.
    Vector3 ViewCornerInContent(int corner)
    {
        ViewRect().GetWorldCorners(corners);
        return Content!.transform.InverseTransformPoint(corners[corner]);
    }

    /// <summary>How far the viewport's start edge lies from the content's start.</summary>
    public float TopOffset => EdgeOffset(verticalCorner: 1, horizontalCorner: 0);

    /// <summary>How far the viewport's end edge lies from the content's start.</summary>
    public float BottomOffset => EdgeOffset(verticalCorner: 0, horizontalCorner: 2);

    // The distance from the content's start to a viewport corner, along the list's direction.
    float EdgeOffset(int verticalCorner, int horizontalCorner)
    {
        var content = Content;
        if (!content.IsAlive()) return 0;
        // Y grows upwards, so a vertical list subtracts from the content's top edge: with yMax 0
        // and the corner at −300 the offset is 300. Pulling the list past its start gives a
        // negative offset, which the lookups in TableSize treat as out of range.
        return direction == Direction.Verical
            ? content.rect.yMax - ViewCornerInContent(verticalCorner).Y
            : ViewCornerInContent(horizontalCorner).X - content.rect.xMin;
    }

    /// <summary>Whether the cells on show lie wholly outside the viewport (checked with two or more on show).</summary>
    public bool Exceesing
    {
        get
        {
            if (visibleCells.First is null || visibleCells.Last is null) return false;
            ViewRect().GetWorldCorners(corners);
            var first = visibleCells.First.Value.transform.position;
            var last = visibleCells.Last.Value.transform.position;
            if (direction == Direction.Verical)
            {
                // A cell's position is its start edge because Place puts the pivot there, so these
                // tests compare start edges in world space, not the cells' full extents.
                float top = corners[1].Y, bottom = corners[0].Y;
                return first.Y <= bottom || last.Y >= top;
            }
            float left = corners[0].X, right = corners[2].X;
            return first.X >= right || last.X <= left;
        }
    }

    void GenerateVisibleRange()
    {
        if (tableSize is null || !Content.IsAlive()) return;
        if (tableSize.FindCellRange(TopOffset, BottomOffset, out int s0, out int r0, out int s1, out int r1))
            Generate(s0, r0, s1, r1, forward: true);
    }

    /// <summary>Creates the cells from place A to place B (inclusive), forward or backward.</summary>
    void Generate(int fromSection, int fromRow, int toSection, int toRow, bool forward)
    {
        var size = tableSize!;
        // Next and Prev move before they report, so the walk begins one step outside the range.
        // Forward from a header that is row −2, which Next turns into −1 even in a section without
        // rows.
        int section = fromSection, row = forward ? fromRow - 1 : fromRow + 1;
        while (forward ? size.Next(ref section, ref row, toSection, toRow) : size.Prev(ref section, ref row, toSection, toRow))
        {
            if (visibleCells.Count >= 2 && Exceesing) return;
            TableViewCell? cell = row == -1 ? datasource!.GetSectionHeader(this, section) : datasource!.GetCell(this, section, row);
            // A place the data source has no cell for is skipped without being recorded. If that
            // is the header at the top of the view, OnScroll finds it missing and can ask for it
            // again on later scroll events.
            if (!cell.IsAlive()) continue;
            cell.SetIndex(section, row);
            Place(cell, size.Offset(section, row + 1));
            if (forward) visibleCells.AddLast(cell);
            else visibleCells.AddFirst(cell);
        }
    }

    void Place(TableViewCell cell, float offset)
    {
        var content = Content!;
        var t = cell.transform;
        if (t.parent != content.transform) t.SetParent(content.transform, false);
        t.localScale = Vector3.One;
        var rt = cell.Rect;
        // Pivot and anchors share the middle of the content's start edge, which makes the anchored
        // position follow the offset directly. Y points up, so a row 160 down a vertical list gets
        // (0, −160).
        var anchor = direction == Direction.Verical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        rt.pivot = anchor;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = direction == Direction.Verical ? new Vector2(0, -offset) : new Vector2(offset, 0);
    }

    /// <summary>A cell leaving the view: parked by its identifier, or destroyed without one.</summary>
    void Retire(TableViewCell cell)
    {
        if (!cell.IsAlive()) return;
        var id = cell.reuseIdentifier;
        if (string.IsNullOrEmpty(id))
        {
            Destroy(cell.gameObject);
            return;
        }
        if (!reusableCells.TryGetValue(id, out var list)) reusableCells[id] = list = new LinkedList<TableViewCell>();
        var content = Content;
        if (content.IsAlive() && cell.transform.parent != content.transform) cell.transform.SetParent(content.transform, false);
        cell.Rect.anchoredPosition = new Vector2(-5000, 5000);
        list.AddLast(cell);
    }

    /// <summary>Parked cells of an identifier (most recently parked last).</summary>
    public int ParkedCount(string identifier) => reusableCells.TryGetValue(identifier, out var l) ? l.Count : 0;

    void OnScroll(Vector2 _)
    {
        // Trimming runs before filling, so cells freed at one end can be reused at the other
        // within the same event. When the top or bottom offset lies outside the table, trimming at
        // that end is skipped, as there is no place to compare with.
        var size = tableSize;
        if (size is null || !datasource.IsAlive() || size.Empty || !Content.IsAlive()) return;
        float top = TopOffset, bottom = BottomOffset;

        int ts = 0, tr = -1, bs = 0, br = 0;
        if (size.RowAt(top, ref ts, ref tr))
        {
            while (visibleCells.First is { } first && TableSize.IndexCompare(first.Value.Section, first.Value.Row, ts, tr) < 0)
            {
                visibleCells.RemoveFirst();
                Retire(first.Value);
            }
        }
        if (size.RowAt(bottom, ref bs, ref br))
        {
            while (visibleCells.Last is { } last && TableSize.IndexCompare(last.Value.Section, last.Value.Row, bs, br) > 0)
            {
                visibleCells.RemoveLast();
                Retire(last.Value);
            }
        }

        if (visibleCells.Count == 0)
        {
            GenerateVisibleRange();
            return;
        }

        ts = 0; tr = -1;
        // A failed RowAt leaves the section at −1, so the place is set back to the first header,
        // for instance when the list is pulled past its start.
        if (!size.RowAt(top, ref ts, ref tr)) { ts = 0; tr = -1; }
        var head = visibleCells.First!.Value;
        if (TableSize.IndexCompare(ts, tr, head.Section, head.Row) < 0)
        {
            int s = head.Section, r = head.Row;
            // If the head is (0, 5) and the view starts at (0, 2), Prev gives (0, 4), and Generate
            // walks 4, 3, 2, adding each in front so that the order holds.
            if (size.Prev(ref s, ref r, ts, tr)) Generate(s, r, ts, tr, forward: false);
        }

        bs = size.LastSection; br = size.LastSection >= 0 ? size.sections[bs].RowCount - 1 : 0;
        int fs = bs, fr = br;
        // Looked up in separate variables because a failed RowAt overwrites the section with −1;
        // the stop then stays at the table's last row, or at the header of a last section without
        // rows.
        if (size.RowAt(bottom, ref fs, ref fr)) { bs = fs; br = fr; }
        var tail = visibleCells.Last!.Value;
        if (TableSize.IndexCompare(tail.Section, tail.Row, bs, br) < 0)
        {
            int s = tail.Section, r = tail.Row;
            if (size.Next(ref s, ref r, bs, br)) Generate(s, r, bs, br, forward: true);
        }
    }

    /// <summary>The offset table of one set of data.</summary>
    public sealed class TableSize
    {
        public SectionSize[] sections = [];
        /// <summary>
        /// True when no section has rows or height; a lone header with a height still counts as
        /// content. A table built with no sections is empty too, which keeps FindCellRange from
        /// indexing section −1.
        /// </summary>
        public bool Empty;

        public static TableSize Build(TableView table, AbstractTableViewDataSource source)
        {
            int count = Math.Max(0, source.GetNumberOfSections(table));
            var size = new TableSize { sections = new SectionSize[count] };
            float start = 0;
            bool empty = true;
            for (int s = 0; s < count; s++)
            {
                var section = SectionSize.Build(table, source, s, start);
                size.sections[s] = section;
                start = section.Bottom;
                if (!section.Empty) empty = false;
            }
            size.Empty = empty;
            return size;
        }

        public float TotalHeight => sections.Length == 0 ? 0 : sections[^1].Bottom;
        public int SectionCount => sections.Length;
        public int FirstSection => sections.Length == 0 ? -1 : 0;
        public int LastSection => sections.Length - 1;

        public int SectionAt(float offset)
        {
            // Both ends are inclusive. The search runs backwards, so on a border shared by two
            // sections the later one wins, and a section of zero height is passed over for a later
            // one that starts at the same offset.
            if (offset < 0 || offset > TotalHeight) return -1;
            for (int s = sections.Length - 1; s >= 0; s--)
                if (sections[s].Top <= offset) return s;
            return -1;
        }

        public bool RowAt(float offset, ref int section, ref int row)
        {
            section = SectionAt(offset);
            if (section < 0) return false;
            row = sections[section].RowAt(offset);
            return row > -2;
        }

        /// <summary>
        /// The stop place is inclusive. When the step passes it, section and row have already moved
        /// although the result is false; at the table's end they stay as they were.
        /// </summary>
        public bool Next(ref int section, ref int row, int stopSection, int stopRow)
        {
            if (section < 0 || section >= sections.Length) return false;
            if (row < sections[section].RowCount - 1)
            {
                row++;
            }
            else
            {
                if (section + 1 >= sections.Length) return false;
                section++;
                row = -1;
            }
            return IndexCompare(section, row, stopSection, stopRow) <= 0;
        }

        public bool Prev(ref int section, ref int row, int stopSection, int stopRow)
        {
            if (section < 0 || section >= sections.Length) return false;
            if (row < 0)
            {
                if (section - 1 < 0) return false;
                section--;
                row = sections[section].RowCount - 1;
            }
            else
            {
                row--;
            }
            return IndexCompare(section, row, stopSection, stopRow) >= 0;
        }

        /// <summary>
        /// Callers use just the sign: the section decides first, so (1, −1) comes after (0, 9).
        /// </summary>
        public static int IndexCompare(int s0, int r0, int s1, int r1) => s0 != s1 ? s0 - s1 : r0 - r1;

        public bool FindCellRange(float startOffset, float endOffset, out int startSection, out int startRow, out int endSection, out int endRow)
        {
            startSection = startRow = endSection = endRow = 0;
            if (endOffset < 0 || Empty || startOffset > TotalHeight) return false;
            // A start before the content falls back to the first header and an end beyond it to
            // the last row: with a total height of 380, offsets −30 to 700 cover the whole table.
            if (!RowAt(startOffset, ref startSection, ref startRow))
            {
                startSection = 0;
                startRow = -1;
            }
            if (!RowAt(endOffset, ref endSection, ref endRow))
            {
                endSection = LastSection;
                endRow = sections[endSection].RowCount - 1;
            }
            return true;
        }

        public float Offset(int section, int index) => sections[section].Offset(index);
    }

    /// <summary>The offsets of one section: rows[0] is its top (the header), rows[k] where row k − 1 starts.</summary>
    public sealed class SectionSize
    {
        public float[] rows = [0];
        public float Bottom;
        public bool HasHeader;

        public float Top => rows[0];
        public int RowCount => rows.Length - 1;
        public bool Empty => RowCount == 0 && Top >= Bottom;

        public static SectionSize Build(TableView table, AbstractTableViewDataSource source, int section, float start)
        {
            int n = Math.Max(0, source.GetNumberOfRows(table, section));
            float header = source.GetHeaderHeight(table, section);
            float spacing = source.GetRowSpacing(table, section);
            // With start 0, a header of 50, three rows of 100 and spacing 10, rows becomes [0, 50,
            // 160, 270] and Bottom 380, where the next section starts. Spacing follows the header
            // only in a section without rows.
            var rows = new float[n + 1];
            rows[0] = start;
            if (n > 0) rows[1] = start + header;
            for (int k = 2; k <= n; k++) rows[k] = rows[k - 1] + source.GetRowHeight(table, section, k - 1) + spacing;
            return new SectionSize
            {
                rows = rows,
                HasHeader = header > 0,
                Bottom = rows[n] + (n > 0 ? source.GetRowHeight(table, section, n) : header) + spacing,
            };
        }

        public float Offset(int index) => rows[index];

        /// <summary>−2 outside the section, −1 the header, else the row; the spacing after a row belongs to it.</summary>
        public int RowAt(float offset)
        {
            if (offset < Top || offset > Bottom) return -2;
            // The last start not beyond the offset wins. With rows [0, 50, 160, 270], offset 20
            // gives −1, 155 gives row 0 as it falls in the spacing, and 160 gives row 1.
            for (int k = rows.Length - 1; k >= 0; k--)
                if (rows[k] <= offset) return k - 1;
            return -2;
        }

        public bool Next(ref int index)
        {
            if (index >= RowCount - 1) return false;
            index++;
            return true;
        }

        public bool Prev(ref int index)
        {
            if (index < 0) return false;
            index--;
            return true;
        }
    }
}
