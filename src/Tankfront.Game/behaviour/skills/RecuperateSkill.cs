using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Heals once and takes itself off the skill set at once, then shows its effect on the character.</summary>
public class RecuperateSkill : SkillBase
{
    public RecuperateSkillResource resource;

    public RecuperateSkill(RecuperateSkillResource resource) : base(resource)
    {
        this.resource = resource;
    }

    public override void Active(Character character)
    {
        base.Active(character);
        var takeHit = character.characterInfo.takeHit;
        if (takeHit.IsAlive()) takeHit!.Recuperate(takeHit.HPMax * resource.ratio);
        var skiller = character.characterInfo.skiller;
        if (skiller.IsAlive()) skiller!.RemoveSkill(this);
        if (!resource.effect.IsAlive()) return;
        var copy = Object.Instantiate(resource.effect!, character.transform);
        copy.transform.position = character.transform.position;
        copy.SetActive(true);
    }
}
