using Tankfront.Boards;

namespace Tankfront.Battles;

/// <summary>One stored level of a battle mode's record.</summary>
[Serializable]
public class Level
{
    public IArray? board;
    public int review;
}
