using Tankfront.Boards;

namespace Tankfront.Battles;

/// <summary>One stored board of a battle mode's record.</summary>
[Serializable]
public class Level
{
    public IArray? board;
    public int review;

    public Level() { }

    public Level(IArray board)
    {
        this.board = board;
    }
}
