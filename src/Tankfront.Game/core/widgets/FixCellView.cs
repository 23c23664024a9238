using Tankfront.Engine.Inputs;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>
/// Snaps a table's list after the player lets go, so the cell nearest a centre point comes to rest
/// on it, and reports the cells on show nearest first. All rows are taken to have one length.
/// </summary>
public class FixCellView : Behaviour
{
    public event Action<Transform[]>? OnScroll;

    public Transform? pointCenter;
    public float speedFix = 10;

    [NonSerialized] public TableView? tableView;
    [NonSerialized] public ScrollRect? scrollRect;
    [NonSerialized] LinkedList<TableViewCell>? visibleCells;
    [NonSerialized] Transform[] cellViews = [];
    [NonSerialized] float[] distances = [];
    [NonSerialized] public float rowSize;
    [NonSerialized] Coroutine? coroutine;
    [NonSerialized] Coroutine? settle;

    public Transform[] CellViews => cellViews;

    public override void Awake()
    {
        tableView = GetComponent<TableView>();
        scrollRect = GetComponent<ScrollRect>();
        if (!pointCenter.IsAlive()) pointCenter = transform;
    }

    public override void Start()
    {
        if (scrollRect.IsAlive())
        {
            scrollRect.movementType = ScrollRect.MovementType.Unrestricted;
            scrollRect.inertia = false;
        }
        // Rows are numbered from 1 when the table asks their length; the first row is row 1.
        if (tableView.IsAlive() && tableView.datasource.IsAlive())
            rowSize = tableView.datasource!.GetRowHeight(tableView, 0, 1) * 0.5f;
    }

    public override void OnEnable()
    {
        if (settle is not null) StopCoroutine(settle);
        settle = StartCoroutine(ReLoad());
    }

    bool Horizontal => tableView.IsAlive() && tableView.direction == TableView.Direction.Horizontal;

    // Half a row in world units: the table's lengths are in the content's units.
    float RowSizeWorld
    {
        get
        {
            var content = scrollRect.IsAlive() ? scrollRect.content : null;
            if (!content.IsAlive()) return rowSize;
            var s = content!.transform.lossyScale;
            return rowSize * (Horizontal ? s.X : s.Y);
        }
    }

    public float GetDistanceToPointCenter(Vector3 point, float offset)
    {
        var centre = Horizontal ? point + new Vector3(offset, 0, 0) : point - new Vector3(0, offset, 0);
        var c = pointCenter!.position;
        return Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(centre.X, centre.Y));
    }

    public float Offset
    {
        get
        {
            if (cellViews.Length == 0) return 0;
            var nearest = cellViews[0].position;
            var c = pointCenter!.position;
            return Horizontal ? nearest.X + RowSizeWorld - c.X : nearest.Y - RowSizeWorld - c.Y;
        }
    }

    public Vector3 Target
    {
        get
        {
            var p = scrollRect!.content!.transform.position;
            float o = Offset;
            return Horizontal ? new Vector3(p.X - o, p.Y, p.Z) : new Vector3(p.X, p.Y - o, p.Z);
        }
    }

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0) && coroutine is not null)
        {
            StopCoroutine(coroutine);
            coroutine = null;
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (cellViews.Length == 0) return;
            StartSnap();
        }
        OnScrolled();
    }

    void StartSnap()
    {
        if (!scrollRect.IsAlive() || !scrollRect.content.IsAlive()) return;
        if (coroutine is not null) StopCoroutine(coroutine);
        coroutine = StartCoroutine(SmoothMove(scrollRect.content!.transform, Target, speedFix));
    }

    /// <summary>Refreshes the cells on show, sorted nearest the centre point first.</summary>
    public void OnScrolled()
    {
        if (!tableView.IsAlive()) return;
        visibleCells = tableView.VisibleCells;
        int n = visibleCells.Count;
        if (cellViews.Length != n)
        {
            cellViews = new Transform[n];
            distances = new float[n];
        }
        int i = 0;
        float half = RowSizeWorld;
        for (var node = visibleCells.First; node is not null; node = node.Next, i++)
        {
            cellViews[i] = node.Value.transform;
            distances[i] = GetDistanceToPointCenter(cellViews[i].position, half);
        }
        // Insertion sort: stable and the list is a screenful.
        for (int a = 1; a < n; a++)
        {
            var t = cellViews[a];
            float d = distances[a];
            int b = a - 1;
            while (b >= 0 && distances[b] > d)
            {
                cellViews[b + 1] = cellViews[b];
                distances[b + 1] = distances[b];
                b--;
            }
            cellViews[b + 1] = t;
            distances[b + 1] = d;
        }
        if (n > 0) OnScroll?.Invoke(cellViews);
    }

    public IEnumerator<object?> ReLoad()
    {
        yield return new WaitForSeconds(0.1f);
        settle = null;
        OnScrolled();
        if (cellViews.Length > 0) StartSnap();
    }

    /// <summary>Eases a transform towards a fixed target on game time until within 0.1.</summary>
    public IEnumerator<object?> SmoothMove(Transform target, Vector3 to, float speed)
    {
        while (target.IsAlive() && Vector3.Distance(target.position, to) > 0.1f)
        {
            target.position = Vector3.Lerp(target.position, to, MathX.Clamp01(Time.deltaTime * speed));
            yield return null;
        }
    }
}
