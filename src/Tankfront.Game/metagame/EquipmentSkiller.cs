using Tankfront.Characters;
using Tankfront.Skills;

namespace Tankfront.Metagame;

/// <summary>A skill an equipment item grants once the item reaches <see cref="activeLevel"/>.</summary>
[Serializable]
public class EquipmentSkiller
{
    public int activeLevel;
    public SkillResource? skillResource;

    public void Use(Character character, int level)
    {
        if (level < activeLevel || !skillResource.IsAlive()) return;
        var skiller = character.characterInfo.skiller;
        if (skiller.IsAlive()) skiller!.AddSkill(skillResource!);
    }
}
