using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The upgrader's list: the defense types of the tower-defense mode, in the asset's order.</summary>
public class DefenseUpgraderView : View
{
    /// <summary>The game's tower-defense mode, whichever mode the home screen has made current.</summary>
    public static ZombieDefenseModeResource? DefenseMode
    {
        get
        {
            if (GameResource.Instance.currentBattleModeResource is ZombieDefenseModeResource current) return current;
            foreach (var mode in GameResource.Instance.battleModeResources)
                if (mode is ZombieDefenseModeResource d) return d;
            return null;
        }
    }

    public override IList? GetData()
    {
        var mode = DefenseMode;
        return mode is null ? null : new List<DefenseLevelData>(mode.defenseResoures);
    }
}
