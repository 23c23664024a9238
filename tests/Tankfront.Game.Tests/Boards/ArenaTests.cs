/*
 * Checks the parts that follow the board's size: the closing walls, the ground and parts that grow
 * after a delay. The fields give each test an engine host and a battle. `LoadBoard` puts a new
 * board into that battle and then dispatches `LOAD_LEVEL`, which makes the walls start over. Time
 * moves only through the host's steps, so the expected positions follow from the step length.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Boards;

public class ArenaTests : IDisposable
{
    /// <summary>
    /// Initializers run in order, so the host exists before `BattleStage` creates its objects.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();
    readonly SubGame battle = BattleStage.Create();

    public void Dispose() => host.Dispose();

    void LoadBoard(int x, int y)
    {
        // The board is set before the event goes out, so that listeners find the new size and not
        // the previous one.
        battle.gameData = new GameData { levels = [new Level { board = new IArray(x, y) }] };
        EventDispatcher.Instance.Dispatch(EventKey.LOAD_LEVEL);
    }

    /// <summary>
    /// The stops are half the size plus 10: 30 / 2 + 10 = 25 and 50 / 2 + 10 = 35. A side of 20
    /// starts at 20 and also stops there, so it doesn't move.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 25f, 25f)]
    [InlineData(50, 20, 35f, 20f)]
    public void Walls_start_at_the_board_size_and_stop_at_half_of_it_plus_the_offset(int x, int y, float stopX, float stopZ)
    {
        var arena = NarrowArena.Build(Color.gray);
        host.Step();
        LoadBoard(x, y);
        Assert.Equal(new Vector3(x, 0, 0), arena.right!.position);
        Assert.Equal(new Vector3(0, 0, -y), arena.bottom!.position);
        Assert.Equal(new Vector3(x, 1.5f, y), arena.left!.localScale);

        host.StepSeconds(12f, 1 / 60f);
        // The walls move 10 units a second, so one frame of 1/60 s is the most a wall may be off
        // its stop; the rest allows for rounding.
        float step = 10f / 60f + 1e-4f;
        Assert.InRange(arena.right.position.X, stopX - step, stopX);
        Assert.InRange(arena.left!.position.X, -stopX, -stopX + step);
        Assert.InRange(arena.top!.position.Z, stopZ - step, stopZ);
        Assert.InRange(arena.bottom.position.Z, -stopZ, -stopZ + step);

        // Loading again after the walls have closed must put them back at the full board size.
        LoadBoard(x, y);
        Assert.Equal(new Vector3(x, 0, 0), arena.right.position);
    }

    [Fact]
    public void Closed_walls_stand_outside_the_board_by_the_offset()
    {
        var arena = NarrowArena.Build(Color.gray);
        host.Step();
        LoadBoard(40, 24);
        host.StepSeconds(12f, 1 / 60f);

        float step = 10f / 60f + 1e-3f;
        // Measures the drawn box and not the wall's pivot, so the wall's thickness counts: its
        // inner face must lie at the offset outside the board.
        Bounds Box(Transform wall) => wall.GetComponentInChildren<MeshRenderer>()!.bounds;
        Assert.InRange(Box(arena.right!).min.X, 20f + arena.offset - step, 20f + arena.offset + 1e-3f);
        Assert.InRange(Box(arena.left!).max.X, -20f - arena.offset - 1e-3f, -20f - arena.offset + step);
        Assert.InRange(Box(arena.top!).min.Z, 12f + arena.offset - step, 12f + arena.offset + 1e-3f);
        Assert.InRange(Box(arena.bottom!).max.Z, -12f - arena.offset - 1e-3f, -12f - arena.offset + step);
        // Each wall stands on the ground its full height.
        Assert.Equal(0f, Box(arena.right!).min.Y, 3);
        Assert.Equal(1.5f, Box(arena.right!).max.Y, 3);
    }

    [Fact]
    public void Walls_move_one_second_in_every_one_and_a_half()
    {
        var arena = NarrowArena.Build(Color.gray);
        host.Step();
        LoadBoard(60, 60);
        // At 1.2 s the walls are in the pause between 1.0 and 1.5 s. They are still held at 1.4 s
        // and move again at 1.7 s.
        host.StepSeconds(1.2f, 0.05f);
        Assert.False(arena.canMove);
        float held = arena.right!.position.X;
        host.StepSeconds(0.2f, 0.05f);
        Assert.Equal(held, arena.right.position.X);
        // One second of movement takes 10 units off 60; the 0.6 on each side covers one step of
        // 0.05 s, or 0.5 units, and rounding.
        Assert.InRange(held, 60f - 10.6f, 60f - 9.4f);
        host.StepSeconds(0.3f, 0.05f);
        Assert.True(arena.canMove);
    }

    /// <summary>
    /// The scale is the size divided by 10 and the texture tiling the size divided by 2: 50 × 20
    /// gives 5 and 2, then 25 and 10.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 3f, 3f, 15f, 15f)]
    [InlineData(50, 20, 5f, 2f, 25f, 10f)]
    public void Ground_fits_the_board_two_frames_after_it_starts(int x, int y, float sx, float sz, float tx, float tz)
    {
        battle.gameData = new GameData { levels = [new Level { board = new IArray(x, y) }] };
        var plane = Primitives.CreatePrimitive(PrimitiveType.Plane);
        var collider = plane.AddComponent<Tankfront.Engine.Physics.BoxCollider>();
        collider.size = new Vector3(10, 0.1f, 10);
        collider.center = new Vector3(0, -0.05f, 0);
        var ground = plane.AddComponent<GroundScale>();
        ground.plane = plane.GetComponent<MeshRenderer>();
        ground.navMeshSurface = plane.AddComponent<Tankfront.Engine.Navigation.NavMeshSurface>();
        // After two frames there must be no surface yet; the third one fits the ground and builds
        // it.
        host.Step(2);
        Assert.False(Tankfront.Engine.Navigation.NavMesh.hasSurface);
        host.Step();
        Assert.True(Tankfront.Engine.Navigation.NavMesh.hasSurface);
        Assert.Equal(new Vector3(sx, 1, sz), plane.transform.localScale);
        Assert.Equal(new Vector2(tx, tz), ground.plane!.material.GetTextureScale(Material.MainTexProperty));
        Assert.NotNull(ground.plane.material.mainTexture);
    }

    [Fact]
    public void Part_snaps_to_its_end_size_after_the_delay()
    {
        var go = new GameObject("Part");
        go.transform.localScale = new Vector3(0.1f, 0.1f, 0.1f);
        var fix = go.AddComponent<FixSizeBakeNavMesh>();
        fix.endScale = 2;
        // At 0.1 s the part still has its first size, and at 0.3 s it has the end size on all
        // three axes.
        host.StepSeconds(0.1f, 0.02f);
        Assert.Equal(0.1f, go.transform.localScale.X);
        host.StepSeconds(0.2f, 0.02f);
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale);
    }
}
