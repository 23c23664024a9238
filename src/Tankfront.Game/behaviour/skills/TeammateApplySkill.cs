using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Skills;

/// <summary>
/// Two frames after it is gained (so companions made by skills of the same moment are there),
/// adds its skills to every companion of its kind; removing it takes them off again.
/// </summary>
public class TeammateApplySkill : TeammateSkillBase
{
    public TeammateApplySkillResource? teammateApplySkillResource;
    public List<SkillBase> skillBases = new();

    public TeammateApplySkill(TeammateApplySkillResource resource) : base(resource)
    {
        teammateApplySkillResource = resource;
    }

    public override void Active(Character character)
    {
        base.Active(character);
        // A plain skill has no object of its own: the routine runs on the scene's game manager.
        Behaviour? host = GameManager.Instance;
        if (!host.IsAlive()) host = character.characterInfo.skiller;
        if (host.IsAlive()) host!.StartCoroutine(Apply());
    }

    System.Collections.IEnumerator Apply()
    {
        yield return null;
        yield return null;
        if (teammateApplySkillResource is null) yield break;
        var companions = Teammates;
        var resources = teammateApplySkillResource.skillResources;
        for (int i = 0; i < companions.Count; i++)
        {
            var skiller = companions[i].IsAlive() ? companions[i].characterInfo.skiller : null;
            if (!skiller.IsAlive()) continue;
            for (int j = 0; j < resources.Count; j++)
                if (resources[j].IsAlive()) skillBases.Add(skiller!.AddSkill(resources[j]));
        }
    }

    public override void DeActive(Character character)
    {
        base.DeActive(character);
        var companions = Teammates;
        for (int i = 0; i < companions.Count; i++)
        {
            var skiller = companions[i].IsAlive() ? companions[i].characterInfo.skiller : null;
            if (!skiller.IsAlive()) continue;
            for (int j = 0; j < skillBases.Count; j++) skiller!.RemoveSkill(skillBases[j]);
        }
    }
}
