using Tankfront.Boards;

namespace Tankfront.Battles;

/// <summary>A battle mode's saved progress: the current level and the stored boards.</summary>
[Serializable]
public class GameData
{
    public int level;
    public int levelMax;
    public int difficult;
    public List<Level> levels = new();

    /// <summary>Sets the level and raises the best level reached when the new one is higher.</summary>
    public int CurrentLevel
    {
        get => level;
        set
        {
            level = value;
            if (value > levelMax) levelMax = value;
        }
    }

    /// <summary>The board of the current stored level; none when the record holds no level.</summary>
    public IArray? Board => levels.Count == 0 ? null : levels[Math.Clamp(level, 0, levels.Count - 1)].board;
}
