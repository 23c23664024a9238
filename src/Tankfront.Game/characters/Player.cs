using Tankfront.Battles;
using Tankfront.Metagame;

namespace Tankfront.Characters;

/// <summary>The player's tank: equipment buffs go on top of the asset's stats, then the defense mode's level buff, then HP is refilled.</summary>
public class Player : Character
{
    public override void Initialize(Character? source, CharacterResource? characterResource)
    {
        base.Initialize(source, characterResource);
        var data = characterInfo.CharacterData;
        if (data is not null)
        {
            EquipmensResource.Instance.Initialize(data);
            ZombieDefenseModeResource.BuffCurrent(data);
        }
        characterInfo.takeHit.Alive()?.ResetCurrentHP();
    }
}
