/*
 * Pairs progress messages with catalogue missions: a stored mission advances only when the
 * message's type equals the type in its MissionInfo. MissionManager itself sends Login, one frame
 * after it starts.
 */
namespace Tankfront.Metagame;

/// <summary>The kinds of mission progress reported on the hub.</summary>
public enum MissionType
{
    Gold = 0,
    Gem = 1,
    Login = 2,
    StageWin = 3,
    OpenChest = 4,
    OpenSpecialChest = 5,
    DestroyTanks = 6,
    DestroyHeadquarters = 7,
    LuckySpin = 8,
    Fusion = 9,
    RandomTank = 10,
    LevelUp = 11,
    JoinBattleMode = 12,
    DestroyDefense = 13,
    EquipmentUpgrader = 14,
    KillSmallZombie = 15,
    KillBigZombie = 16,
    KillBossZombie = 17,
    DefenseRankUpgrader = 18,
    DefenseLevelUpgrader = 19,
}
