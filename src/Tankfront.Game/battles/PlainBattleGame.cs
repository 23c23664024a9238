using Tankfront.Boards;

namespace Tankfront.Battles;

/// <summary>
/// The plainest battle of a mode: an open walled board with the player and one computer tank per
/// spawn point; the last tank standing wins. Each win brings a fresh board for the next level.
/// </summary>
public class PlainBattleGame : SubGame
{
    /// <summary>Spawn points asked of the board builder, the player's included.</summary>
    public int centerCount = 4;
    public int centerSize = 7;

    public override GameData GetGameData()
    {
        var stored = DataCenter.GetGameData<GameData>();
        if (stored?.Board is not null) return stored;
        var mode = GameResource.Instance.currentBattleModeResource;
        var record = new GameData(mode.IsAlive() ? mode!.battleMode : BattleMode.IO, new List<Level> { new Level(NewBoard(stored?.level ?? 0)) });
        if (stored is not null)
        {
            record.level = stored.level;
            record.levelMax = stored.levelMax;
            record.difficult = stored.difficult;
        }
        DataCenter.SetGameData<GameData>(record);
        return record;
    }

    public override void NextLevel()
    {
        if (gameData is null) return;
        gameData.NextLevel(new Level(NewBoard(gameData.level + 1)));
    }

    /// <summary>A board with a player cell and at least one enemy spawn point.</summary>
    IArray NewBoard(int level)
    {
        IArray board = RandomRoomMap.CreateBoard(level, centerSize, centerCount);
        for (int attempt = 0; attempt < 8 && !Playable(board); attempt++)
            board = RandomRoomMap.CreateBoard(level, centerSize, centerCount);
        if (!Playable(board)) PlaceSpawns(board);
        return board;
    }

    static bool Playable(IArray board) =>
        board.GetSquareCount(Square.Type.Player) > 0 && board.GetSquareCount(Square.Type.CenterPosition) > 0;

    /// <summary>The fallback: the player at one end of the board, one opponent at the other.</summary>
    static void PlaceSpawns(IArray board)
    {
        int midX = board.LengthX / 2;
        if (board.GetSquareCount(Square.Type.Player) == 0)
        {
            var p = board[midX, 2];
            p.SquareType = Square.Type.Player;
        }
        var e = board[midX, board.LengthY - 3];
        e.SquareType = Square.Type.CenterPosition;
    }
}
