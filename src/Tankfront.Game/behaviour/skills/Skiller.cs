using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>
/// A character's skill set. Its defaults arrive one frame after the character is set up, so no
/// character holds a gun (or fires) in the frame it was made.
/// </summary>
public class Skiller : CharacterAction
{
    [NonSerialized] readonly GameEvent<Action> skillsChanged = new();

    public event Action OnSkillsChanged { add => skillsChanged.Add(value); remove => skillsChanged.Remove(value); }

    [NonSerialized] public List<SkillBase> skills = new();
    public List<SkillResource> skillDefaultResources = new();
    /// <summary>Also add the skills of the character's asset.</summary>
    public bool activeSkillDefault;

    public List<SkillBase> Skills => skills;
    public int SkillCount => skills.Count;
    public List<SkillResource> SkillDefaultResources => skillDefaultResources;

    public int PowerPoint
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < skills.Count; i++) sum += skills[i].skillResource.powerPoint;
            return sum;
        }
    }

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        StartCoroutine(AddDefaults(character));
    }

    System.Collections.IEnumerator AddDefaults(Character owner)
    {
        yield return null;
        for (int i = 0; i < skillDefaultResources.Count; i++)
            if (skillDefaultResources[i].IsAlive()) AddSkill(skillDefaultResources[i]);
        if (!activeSkillDefault) yield break;
        var resource = owner.characterInfo.characterResource;
        if (!resource.IsAlive()) yield break;
        var defaults = resource.skillResourceDefaults;
        for (int i = 0; i < defaults.Count; i++)
            if (defaults[i].IsAlive()) AddSkill(defaults[i]);
    }

    /// <summary>A new skill from the asset, every time: the same asset twice gives two skills.</summary>
    public virtual SkillBase AddSkill(SkillResource skillResource)
    {
        var skill = skillResource.GetSkill();
        skills.Add(skill);
        if (character.IsAlive()) skill.Active(character);
        Raise();
        return skill;
    }

    public virtual void RemoveSkill(SkillBase skill)
    {
        if (character.IsAlive()) skill.DeActive(character);
        skills.Remove(skill);
        Raise();
    }

    void Raise()
    {
        var list = skillsChanged.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}
