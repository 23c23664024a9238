using Brenn.CharacterStats;
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>
/// A damage boost that comes and goes on a timer, its effects shown while it is on. The boost
/// ends with the copy switched off (the owner's death), so a revive starts a clean cycle.
/// </summary>
public class BuffAttackWithTimeActive : ObjectSkillActive
{
    public float loopTime;
    public float duration;
    public float ratio;
    public List<GameObject> effects = new();
    [NonSerialized] public StatModifier? statModifier;
    // The stats the boost is on now, if it is on.
    [NonSerialized] CharacterData? boosted;
    [NonSerialized] WaitForSeconds? waitOn, waitOff;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        if (objectSkill.skillResource is BuffAttackWithTimeSkillResource r)
        {
            loopTime = r.loopTime;
            duration = r.duration;
            ratio = r.ratio;
        }
        statModifier = new StatModifier(ratio, StatModType.PercentAdd);
        waitOn = new WaitForSeconds(duration);
        waitOff = new WaitForSeconds(loopTime);
        ShowEffects(false);
    }

    public override void OnEnable() => StartCoroutine(Cycle());

    public override void OnDisable() => BoostOff();

    System.Collections.IEnumerator Cycle()
    {
        // The copy is switched on before it is set up.
        yield return null;
        while (statModifier is not null)
        {
            BoostOn();
            yield return waitOn;
            BoostOff();
            yield return waitOff;
        }
    }

    void BoostOn()
    {
        var data = character.IsAlive() ? character!.characterInfo.CharacterData : null;
        if (data is null || boosted is not null) return;
        data.BuffDamage(statModifier!);
        boosted = data;
        ShowEffects(true);
    }

    void BoostOff()
    {
        if (boosted is null) return;
        boosted.RemoveDamage(statModifier!);
        boosted = null;
        ShowEffects(false);
    }

    void ShowEffects(bool on)
    {
        for (int i = 0; i < effects.Count; i++)
            if (effects[i].IsAlive()) effects[i].SetActive(on);
    }
}
