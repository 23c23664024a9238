namespace Tankfront.Battles;

/// <summary>The battle modes; the numbers are stored in saved records.</summary>
public enum BattleMode
{
    IO = 0,
    AttackAll = 1,
    BoxBattle = 2,
    Defense = 3,
    Tutorial = 4,
}
