/*
 * Checks how a board is saved as JSON and what happens when it is read back. Saved text can fail
 * in two ways: malformed text makes the deserializer throw, while well-formed text with wrong
 * content gives a board that `IsValid` rejects. `ValidOrRebuild` handles the second case by
 * logging the problem and using a newly built board. `TwoCells` is the sound sample from which
 * some of the damaged ones are made.
 */
using System.Text.Json;
using Tankfront.Boards;
using Tankfront.Engine.Logging;
using static Tankfront.Boards.Square.Type;

namespace Tankfront.Game.Tests.Boards;

public class BoardJsonTests
{
    /// <summary>
    /// A 2 × 1 board: the first cell is empty and the second has value 3 and kind 6, which is
    /// `Enemy`. Key names and order matter, because the written text is compared character by
    /// character.
    /// </summary>
    const string TwoCells =
        "{\"coordinates\":{\"x\":2,\"y\":1},\"data\":[" +
        "{\"Index\":0,\"svalue\":0,\"squareType\":0}," +
        "{\"Index\":1,\"svalue\":3,\"squareType\":6}]}";

    /// <summary>How a battle mode keeps its levels: the board sits under "board".</summary>
    sealed class StoredLevel
    {
        public IArray? board;
        public int review;
    }

    /// <summary>The options every saved record goes through.</summary>
    static JsonSerializerOptions RecordOptions => Tankfront.Engine.Storage.JsonRecords.Options;

    [Fact]
    public void Board_is_written_with_its_exact_keys()
    {
        var board = new IArray(2, 1);
        board[1].Value = 3;
        board[1].SquareType = Enemy;

        Assert.Equal(TwoCells, JsonSerializer.Serialize(board));
    }

    [Fact]
    public void Fixture_reads_back_cell_for_cell()
    {
        var board = JsonSerializer.Deserialize<IArray>(TwoCells)!;

        Assert.True(board.IsValid(out _));
        Assert.Equal((2, 1), (board.LengthX, board.LengthY));
        Assert.Equal((1, 3, Enemy), (board[1].Index, board[1].Value, board[1].SquareType));
        Assert.True(board[0].IsEmpty);
    }

    [Fact]
    public void Built_board_round_trips_inside_a_stored_level()
    {
        // A fixed seed makes the random board the same on each run.
        Random.InitState(11);
        var level = new StoredLevel { board = RandomRoomMap.CreateBoxBattleBoard(0, 2, 4), review = 2 };

        string text = JsonSerializer.Serialize(level, RecordOptions);
        var back = JsonSerializer.Deserialize<StoredLevel>(text, RecordOptions)!;

        Assert.StartsWith("{\"board\":{\"coordinates\":{\"x\":32,\"y\":32},\"data\":[{\"Index\":0,", text);
        Assert.True(back.board!.IsValid(out _));
        Assert.Equal(level.board.Length, back.board.Length);
        for (int n = 0; n < level.board.Length; n++) Assert.True(level.board[n].Equal(back.board[n]), $"cell {n}");
        // Writing the restored level again must give the same text, so nothing is lost or added in
        // a round trip.
        Assert.Equal(text, JsonSerializer.Serialize(back, RecordOptions));
    }

    /// <summary>
    /// Each text parses but breaks one rule. The first claims 2 × 2 = 4 cells and lists one;
    /// "numbering" gives the second cell index 4 instead of 1.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "cell count", "{\"coordinates\":{\"x\":2,\"y\":2},\"data\":[{\"Index\":0,\"svalue\":0,\"squareType\":0}]}" },
        { "zero size", "{\"coordinates\":{\"x\":0,\"y\":5},\"data\":[]}" },
        { "no size", "{\"data\":[{\"Index\":0,\"svalue\":0,\"squareType\":0}]}" },
        { "numbering", TwoCells.Replace("\"Index\":1", "\"Index\":4") },
        { "unknown kind", TwoCells.Replace("\"squareType\":6", "\"squareType\":99") },
        { "null cell", "{\"coordinates\":{\"x\":1,\"y\":1},\"data\":[null]}" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_saved_board_is_rebuilt_with_a_log_line(string what, string json)
    {
        var stored = JsonSerializer.Deserialize<IArray>(json)!;
        var lines = new List<string>();
        using var sink = Debug.AddSink((_, line) => lines.Add(line));

        Assert.False(stored.IsValid(out string problem), what);
        IArray board = IArray.ValidOrRebuild(stored, () => new IArray(4, 4), "box battle");

        // None of the damaged boards has 16 cells, so this length proves that the 4 × 4
        // replacement was returned.
        Assert.Equal(16, board.Length);
        Assert.Contains(lines, l => l.Contains("box battle") && l.Contains(problem));
    }

    [Fact]
    public void Sound_saved_board_is_kept()
    {
        var stored = JsonSerializer.Deserialize<IArray>(TwoCells)!;
        // The builder throws, so the test also fails if a sound board is rebuilt needlessly.
        Assert.Same(stored, IArray.ValidOrRebuild(stored, () => throw new InvalidOperationException(), "test"));
    }

    /// <summary>
    /// Here the shape of the JSON is wrong: a size given as text, an object in place of the cell
    /// list, and a list in place of the board.
    /// </summary>
    [Theory]
    [InlineData("{\"coordinates\":{\"x\":\"2\",\"y\":1},\"data\":[]}")]
    [InlineData("{\"coordinates\":{\"x\":2,\"y\":1},\"data\":{}}")]
    [InlineData("[1,2]")]
    public void Malformed_text_is_reported_as_a_json_error(string json)
    {
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<IArray>(json));
    }
}
