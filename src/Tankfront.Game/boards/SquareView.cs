using Tankfront.Battles;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;

namespace Tankfront.Boards;

/// <summary>
/// Shows one board cell as a tile of the current theme. A cell kind without tiles switches the view
/// off; the view keeps its place, so its transform still gives the cell's world position.
/// </summary>
public class SquareView : Behaviour
{
    public const string TemplateName = "Prefabs/SquareView";

    public Transform? mainParent;
    public GameObject? main;
    public Square? square;
    public Theme? theme;

    // The board the cell belongs to, handed down by whoever binds the view.
    [NonSerialized] IArray? board;
    [NonSerialized] bool listening;

    public void Set(Square square, IArray board)
    {
        Unbind();
        this.square = square;
        this.board = board;
        square.OnValueChange += UpdateRender;
        square.OnTypeChange += UpdateRender;
        listening = true;
        UpdateRender();
    }

    public void UpdateRender()
    {
        if (square is null) return;
        theme = ThemeResource.Instance.CurrentTheme;
        var choice = !theme.IsAlive() ? null : theme.GetSquare(square.SquareType);
        if (choice is null)
        {
            gameObject.SetActive(false);
            return;
        }
        if (main.IsAlive()) Destroy(main!);
        main = null;
        if (choice.prefab.IsAlive())
        {
            var parent = mainParent.IsAlive() ? mainParent! : transform;
            main = Instantiate(choice.prefab!, parent);
            main.SetActive(true);
            main.transform.localPosition = Vector3.Zero;
            if (!choice.randomRotation) main.transform.localRotation = Quaternion.Identity;
        }
        OptimazeCollider();
    }

    /// <summary>A tile walled in on all four sides cannot be reached, so its collider is switched off.</summary>
    public void OptimazeCollider()
    {
        if (!main.IsAlive() || square is null || board is null) return;
        var around = Logic.GetSquareAroundOneX2(board, square);
        if (around.Count != 4) return;
        foreach (var s in around)
            if (s.SquareType != Square.Type.Boder) return;
        if (main!.TryGetComponent<Collider>(out var collider)) collider.enabled = false;
    }

    /// <summary>True when the tile is there, shown, and is a character (a destructible block).</summary>
    public bool HasCharacterTile => main.IsAlive() && main!.activeInHierarchy && main.TryGetComponent<Tankfront.Characters.Character>(out _);

    public Tankfront.Characters.Character? Character => main.IsAlive() ? main!.GetComponent<Tankfront.Characters.Character>() : null;

    public void SetCarving(bool value)
    {
        if (!main.IsAlive() || !main!.TryGetComponent<NavMeshObstacle>(out var obstacle)) return;
        if (obstacle.carving != value) obstacle.carving = value;
    }

    public override void OnDisable() => Unbind();

    void Unbind()
    {
        if (!listening || square is null) return;
        square.OnValueChange -= UpdateRender;
        square.OnTypeChange -= UpdateRender;
        listening = false;
    }

    /// <summary>The square-view template: the view with a child that carries the tile.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("SquareView");
        var view = go.AddComponent<SquareView>();
        var main = new GameObject("Main");
        main.transform.SetParent(go.transform, false);
        view.mainParent = main.transform;
        return go;
    }

    public static void RegisterTemplate() => Resources.RegisterTemplate(TemplateName, BuildTemplate);
}
