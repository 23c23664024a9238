/*
 * Checks how a cell's view turns the kind of its square into a visible tile: which tile is built,
 * when its collider is dropped, how it is rotated and when the view switches itself off. Views
 * lays out a board of walls with a few exceptions and returns one view per cell in the order of
 * board.data, so a cell's index is also its place in the list. Changing SquareType afterwards
 * drives the redraw directly, with no engine step in between.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using static Tankfront.Boards.Square.Type;

namespace Tankfront.Game.Tests.Boards;

public class SquareViewTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly SubGame battle = BattleStage.Create();

    public void Dispose() => host.Dispose();

    /// <summary>A board of walls with the given kinds at the given cells, and a view for each cell.</summary>
    List<SquareView> Views(int w, int h, params (int x, int y, Square.Type type)[] cells)
    {
        var board = new IArray(w, h);
        foreach (var s in board.data) s.SquareType = Boder;
        foreach (var (x, y, type) in cells) board[x, y].SquareType = type;
        // The board becomes the battle's only level before any view is set on it.
        battle.gameData = new GameData { levels = [new Level { board = board }] };
        var views = new List<SquareView>();
        foreach (var s in board.data)
        {
            var view = SquareView.BuildTemplate().GetComponent<SquareView>()!;
            var c = board.Coordinates(s.Index);
            view.transform.position = new Vector3(c.x, 0, c.y);
            view.Set(s, board);
            views.Add(view);
        }
        return views;
    }

    static bool ColliderOn(SquareView v) => v.main!.GetComponent<Collider>()!.enabled;

    [Fact]
    public void Walled_in_tiles_lose_their_collider_and_the_outer_ring_keeps_it()
    {
        var views = Views(3, 3);
        // Index 4 is the middle of a 3 by 3 board, the one cell with neighbours on all sides.
        Assert.False(ColliderOn(views[4]));
        foreach (int i in new[] { 0, 1, 3, 8 }) Assert.True(ColliderOn(views[i]));

        // A brick enclosed by walls loses its collider too, whereas a single open neighbour at (1,
        // 0) is enough for the middle wall to keep it.
        var brick = Views(3, 3, (1, 1, Brick));
        Assert.False(ColliderOn(brick[4]));
        var open = Views(3, 3, (1, 0, Normal));
        Assert.True(ColliderOn(open[4]));
    }

    [Fact]
    public void Cell_without_a_tile_switches_its_view_off_but_keeps_its_place()
    {
        var views = Views(3, 2, (2, 1, Normal), (0, 1, None));
        // The spare board serves only to turn coordinates into an index.
        var plain = views[new IArray(3, 2).Index(2, 1)];
        Assert.False(plain.gameObject.activeSelf);
        Assert.False(plain.main.IsAlive());
        Assert.Equal(new Vector3(2, 0, 1), plain.transform.position);

        var none = views[new IArray(3, 2).Index(0, 1)];
        Assert.True(none.gameObject.activeSelf);
        Assert.Contains("Wall", none.main!.name);

        // Switched off, the view no longer follows its cell.
        plain.square!.SquareType = Boder;
        Assert.False(plain.gameObject.activeSelf);
    }

    [Fact]
    public void Kind_change_redraws_the_tile()
    {
        var views = Views(3, 3);
        var first = views[4].main;
        views[4].square!.SquareType = Tree;
        // The old tile is destroyed on the change itself, not left beside the new one.
        Assert.False(first.IsAlive());
        Assert.Contains(views[4].main!.name, new[] { "Oak(Clone)", "Birch(Clone)", "Oak", "Birch" });
    }

    [Fact]
    public void Tile_rotation_is_reset_unless_the_choice_keeps_it_and_an_empty_choice_shows_nothing()
    {
        var turned = new GameObject("Turned");
        turned.transform.localRotation = Rotation.Euler(0, 40, 0);
        turned.SetActive(false);
        var theme = ScriptableObject.CreateInstance<Theme>();
        // Both entries share a template turned by 40 degrees: with randomRotation off the tile
        // goes back to no rotation, with it on the 40 degrees survive.
        theme.boders.Add(new PlaneType { prefab = turned, randomRotation = false });
        theme.trees.Add(new PlaneType { prefab = turned, randomRotation = true });
        theme.items.Add(new PlaneType { prefab = null });
        var catalogue = ScriptableObject.CreateInstance<ThemeResource>();
        catalogue.themes.Add(theme);
        // The catalogue has to be in use before the views are built, since they pick their tiles
        // while being set.
        ThemeResource.Use(catalogue);

        var views = Views(3, 1, (1, 0, Tree), (2, 0, Square.Type.Item));
        Assert.Equal(Quaternion.Identity, views[0].main!.transform.localRotation);
        Assert.Equal(40f, views[1].main!.transform.localEulerAngles.Y, 3);
        Assert.True(views[2].gameObject.activeSelf);
        Assert.False(views[2].main.IsAlive());
    }
}
