using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Sets up the guard fighters of its template on the owner's side; what they do is their own components'.</summary>
public class ShieldGuardSkillActive : ObjectSkillActive
{
    public List<Character> characters = new();
    [NonSerialized] public ShieldGuardSkillResource? resource;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        resource = objectSkill.skillResource as ShieldGuardSkillResource;
        var asset = resource.IsAlive() ? resource!.characterResource : null;
        for (int i = 0; i < characters.Count; i++)
            if (characters[i].IsAlive()) characters[i].Initialize(character, asset);
    }
}
