/*
 * Checks the random board builder: the weighted draw of a square kind, the mirrored and turned
 * layouts, and the attempt to get the first kind of the table onto a finished board. The tests
 * share a small weight table, and those that build boards seed the shared Random first, so that a
 * failure can be repeated.
 */
using Tankfront.Boards;
using static Tankfront.Boards.Square.Type;

namespace Tankfront.Game.Tests.Boards;

public class RandomLevelTests
{
    static readonly List<SquareType> TreeBrick = [new(Tree, 1), new(Brick, 3)];

    /// <summary>
    /// Weights 1 and 3 cut the range into [0, 1) for the tree and [1, 4) for the brick; 4 equals
    /// the total weight, so it falls past the last interval and gives Normal.
    /// </summary>
    [Theory]
    [InlineData(0, Tree)]
    [InlineData(1, Brick)]
    [InlineData(3, Brick)]
    [InlineData(4, Normal)]
    public void Weighted_draw_walks_half_open_intervals(int r, Square.Type expected)
    {
        Assert.Equal(expected, RandomLevel.TypeAt(TreeBrick, r));
    }

    [Fact]
    public void Empty_or_weightless_table_draws_plain_ground()
    {
        Assert.Equal(Normal, RandomLevel.GetType([]));
        Assert.Equal(Normal, RandomLevel.GetType([new(Tree, 0)]));
    }

    [Fact]
    public void Symmetries_mirror_their_source()
    {
        Random.InitState(9);
        IArray mirror = RandomLevel.Symmetry22(4, 3, 0, TreeBrick);
        for (int r = 0; r < 3; r++)
        {
            // The mirrored cell keeps its own index, so the copy of its source must take that
            // index before the two can be equal.
            Assert.True(mirror[3, r].Equal(mirror[0, r].Clone().Renumbered(mirror.Index(3, r))));
            Assert.Equal(mirror[1, r].SquareType, mirror[2, r].SquareType);
        }

        IArray turned = RandomLevel.Symmetry1212(4, 4, 0, TreeBrick);
        // A half turn sends (c, r) to (3 - c, 3 - r), so (1, 3) lands on (2, 0).
        Assert.Equal(turned[0, 0].SquareType, turned[3, 3].SquareType);
        Assert.Equal(turned[1, 3].SquareType, turned[2, 0].SquareType);

        IArray both = RandomLevel.Symmetry2222(6, 5, 0, TreeBrick);
        for (int c = 0; c < 6; c++)
            for (int r = 0; r < 5; r++)
            {
                Assert.Equal(both[c, r].SquareType, both[5 - c, r].SquareType);
                Assert.Equal(both[c, r].SquareType, both[c, 4 - r].SquareType);
            }
        // The odd middle row copies itself and stays plain.
        for (int c = 0; c < 6; c++) Assert.True(both[c, 2].IsEmpty);

        IArray quarter = RandomLevel.Symmetry2020(4, 4, 0, TreeBrick);
        Assert.Equal(quarter[0, 0].SquareType, quarter[3, 3].SquareType);
        Assert.True(quarter[0, 3].IsEmpty && quarter[3, 0].IsEmpty);

        // Pairs the other two corners: (0, 3) now matches (3, 0), while (0, 0) stays empty.
        IArray other = RandomLevel.Symmetry1010(4, 4, 0, TreeBrick);
        Assert.Equal(other[0, 3].SquareType, other[3, 0].SquareType);
        Assert.True(other[0, 0].IsEmpty);
    }

    [Fact]
    public void Create_holds_the_first_kind_and_stops_when_it_cannot()
    {
        Random.InitState(1);
        IArray board = RandomLevel.Create(TreeBrick, 6, 6, 3);
        Assert.True(board.GetSquareCount(Tree) > 0);

        // A first kind with no weight can never be drawn: the builder settles for its last board.
        IArray settled = RandomLevel.Create([new(Boom, 0), new(Brick, 1)], 6, 6, 3);
        Assert.Equal((6, 6), (settled.LengthX, settled.LengthY));
        Assert.Equal(0, settled.GetSquareCount(Boom));
        Assert.Equal(0, RandomLevel.GetRandomNumber(77));
    }
}

internal static class SquareTestExtensions
{
    public static Square Renumbered(this Square s, int index)
    {
        s.Index = index;
        return s;
    }
}
