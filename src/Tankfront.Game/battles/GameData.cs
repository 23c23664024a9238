using Tankfront.Boards;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>A battle mode's saved progress: its boards, the current and best level, and the difficulty.</summary>
[Serializable]
public class GameData
{
    public BattleMode battleMode;
    public List<Level> levels = new();
    public int level;
    public int levelMax;
    public int difficult;

    public GameData() { }

    public GameData(BattleMode battleMode, List<Level> levels)
    {
        this.battleMode = battleMode;
        this.levels = levels;
    }

    /// <summary>The stored level at the current index, clamped; none when the record has no level.</summary>
    public Level? CurrentLevelData => levels is null || levels.Count == 0 ? null : levels[Math.Clamp(level, 0, levels.Count - 1)];

    public IArray? Board => CurrentLevelData?.board;

    public int CurrentLevel
    {
        get => level;
        set
        {
            level = value;
            if (value > levelMax) levelMax = value;
        }
    }

    public int LevelMax
    {
        get => levelMax;
        set => levelMax = value;
    }

    public void AddDifficult() => difficult = StoredInt.Add(nameof(difficult), difficult, 1);

    public void SubtractDifficult()
    {
        if (difficult > 0) difficult--;
    }

    /// <summary>Replaces the oldest stored board with the given one, then advances the level.</summary>
    public virtual void NextLevel(Level level)
    {
        levels ??= new List<Level>();
        if (levels.Count > 0) levels.RemoveAt(0);
        levels.Add(level);
        NextLevel();
    }

    public virtual void NextLevel()
    {
        level = StoredInt.Add(nameof(level), level, 1);
        if (level > levelMax) levelMax = level;
    }

    public virtual void Reset() { }
}
