using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>One stat bonus of an equipment item, growing linearly with the item's level.</summary>
[Serializable]
public class UpgraderData
{
    public BuffData.Type buffType;
    public StatModType statModType = StatModType.PercentAdd;
    public SecuredDouble baseValue = 1;
    public SecuredDouble rate = 1.078;

    public SecuredDouble GetValue(int level) => baseValue + baseValue * rate * level;
}
