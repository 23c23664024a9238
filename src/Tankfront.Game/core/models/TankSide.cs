namespace Tankfront.Core;

/// <summary>Whose colours a model wears.</summary>
public enum TankSide
{
    Player,
    Ally,
    Enemy,
    EnemyAlt,
}
