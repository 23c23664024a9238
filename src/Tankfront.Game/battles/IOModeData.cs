namespace Tankfront.Battles;

/// <summary>The progress record of one mode; it adds nothing to the base record.</summary>
[Serializable]
public class IOModeData : GameData
{
    public IOModeData() { }

    public IOModeData(BattleMode battleMode, List<Level> levels) : base(battleMode, levels) { }
}
