using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>An owner's companions of one kind, as its companion skills track them at the moment of asking.</summary>
public static class TeammateSkills
{
    /// <summary>The owner's held skills that add companions of <paramref name="type"/>.</summary>
    public static List<SkillBase> SkillBases(Character? owner, TeammateType type)
    {
        var list = new List<SkillBase>();
        var skiller = owner.IsAlive() ? owner!.characterInfo.skiller : null;
        if (!skiller.IsAlive()) return list;
        var skills = skiller!.Skills;
        for (int i = 0; i < skills.Count; i++)
            if (skills[i].skillResource is AddTeammateSkillResource r && r.teammateType == type) list.Add(skills[i]);
        return list;
    }

    /// <summary>The companion-adding copies of those skills, in skill order and then copy order.</summary>
    public static List<AddTeammateSkillActive> Actives(Character? owner, TeammateType type)
    {
        var list = new List<AddTeammateSkillActive>();
        var skills = SkillBases(owner, type);
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is not ObjectSkill objectSkill) continue;
            var actives = objectSkill.ObjectSkillActives;
            for (int j = 0; j < actives.Count; j++)
                if (actives[j] is AddTeammateSkillActive add && add.IsAlive()) list.Add(add);
        }
        return list;
    }

    /// <summary>All their companions, one list after the other.</summary>
    public static List<Character> Of(Character? owner, TeammateType type)
    {
        var list = new List<Character>();
        var actives = Actives(owner, type);
        for (int i = 0; i < actives.Count; i++) list.AddRange(actives[i].Teammates);
        return list;
    }
}
