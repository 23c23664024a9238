namespace Tankfront.Battles;

/// <summary>The progress record of one mode; it adds nothing to the base record.</summary>
[Serializable]
public class AttackAllModeData : GameData
{
    public AttackAllModeData() { }

    public AttackAllModeData(BattleMode battleMode, List<Level> levels) : base(battleMode, levels) { }
}
