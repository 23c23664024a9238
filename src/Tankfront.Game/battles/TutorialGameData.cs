namespace Tankfront.Battles;

/// <summary>The progress record of one mode; it adds nothing to the base record.</summary>
[Serializable]
public class TutorialGameData : GameData
{
    public TutorialGameData() { }

    public TutorialGameData(BattleMode battleMode, List<Level> levels) : base(battleMode, levels) { }
}
