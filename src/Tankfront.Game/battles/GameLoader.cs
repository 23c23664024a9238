using Tankfront.Boards;

namespace Tankfront.Battles;

/// <summary>Builds the scene tiles of a board, one per cell, in cell-index order.</summary>
public class GameLoader : Behaviour
{
    [NonSerialized] public List<SquareView> squares = new();

    public GameObject? SquarePrefab => GameResource.Instance.squareViewPrefab;

    /// <summary>The tiles of the record's board; a second call returns only the new board's tiles.</summary>
    public List<SquareView> CreateBoard(GameData gameData, Transform parent)
    {
        squares = new List<SquareView>();
        var board = gameData.Board;
        var prefab = SquarePrefab;
        if (board is null || !prefab.IsAlive())
        {
            Debug.LogError(board is null ? "The record has no board." : "GameResource.json: field squareViewPrefab is missing: no tiles built.");
            return squares;
        }
        int w = board.coordinates.x, h = board.coordinates.y;
        var c = board.Center;
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                var go = Instantiate(prefab, parent);
                go.name = "Square " + x + "-" + y;
                go.SetActive(true);
                go.transform.localPosition = new Vector3(x - c.X, BattleStage.BoardLevel - c.Y, y - c.Z);
                var view = go.GetComponent<SquareView>()!;
                view.Set(board[x, y], board);
                squares.Add(view);
            }
        }
        return squares;
    }
}
