using System.Text.Json.Serialization;
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Skills;

/// <summary>
/// A skill's configuration asset. Gaining the skill builds a fresh run-time skill from it; the
/// asset itself is shared and never changed by play. Its file names its kind in "$type" (first
/// key), so a list of skills can hold every kind.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(ObjectSkillResource), nameof(ObjectSkillResource))]
[JsonDerivedType(typeof(AttackSkillResource), nameof(AttackSkillResource))]
[JsonDerivedType(typeof(BladeCircleSkillResource), nameof(BladeCircleSkillResource))]
[JsonDerivedType(typeof(BloodthirstSkillResource), nameof(BloodthirstSkillResource))]
[JsonDerivedType(typeof(BuffAttackWithTimeSkillResource), nameof(BuffAttackWithTimeSkillResource))]
[JsonDerivedType(typeof(InvincibilitySkillResource), nameof(InvincibilitySkillResource))]
[JsonDerivedType(typeof(RecuperateAutoSkillResource), nameof(RecuperateAutoSkillResource))]
[JsonDerivedType(typeof(ShieldGuardSkillResource), nameof(ShieldGuardSkillResource))]
[JsonDerivedType(typeof(AddTeammateSkillResource), nameof(AddTeammateSkillResource))]
[JsonDerivedType(typeof(BuffArmorSkillResource), nameof(BuffArmorSkillResource))]
[JsonDerivedType(typeof(BuffAttackRangeSkillResource), nameof(BuffAttackRangeSkillResource))]
[JsonDerivedType(typeof(BuffAttackSpeedSkillResource), nameof(BuffAttackSpeedSkillResource))]
[JsonDerivedType(typeof(BuffCritSkillResource), nameof(BuffCritSkillResource))]
[JsonDerivedType(typeof(BuffDamageSkillResource), nameof(BuffDamageSkillResource))]
[JsonDerivedType(typeof(BuffHPMaxSkillResource), nameof(BuffHPMaxSkillResource))]
[JsonDerivedType(typeof(BuffMoveSpeedSkillResource), nameof(BuffMoveSpeedSkillResource))]
[JsonDerivedType(typeof(RecuperateSkillResource), nameof(RecuperateSkillResource))]
[JsonDerivedType(typeof(TeammateSkillResource), nameof(TeammateSkillResource))]
[JsonDerivedType(typeof(TeammateApplySkillResource), nameof(TeammateApplySkillResource))]
public abstract class SkillResource : ScriptableObject
{
    public string id = "";
    public new string name = "";
    public Sprite? icon;
    /// <summary>Unlock price; 0 means always unlocked.</summary>
    public SecuredDouble cost;
    /// <summary>Player level from which the skill counts as unlocked.</summary>
    public int levelUnlock;
    public int powerPoint;
    /// <summary>How many copies one character may hold through pick-ups.</summary>
    public int duplicatedCount = 3;
    /// <summary>Skills that must be owned before this one is offered.</summary>
    public List<SkillResource> dependents = new();

    public abstract SkillBase GetSkill();

    public string UNLOCKED_KEY => "UNLOCKED_SKILL_" + id;

    /// <summary>A stored unlock, a free skill, or a player level that has reached it; a stored false never locks it again.</summary>
    public bool Unlocked
    {
        get
        {
            if (IPlayerPrefs.GetBool(UNLOCKED_KEY, false)) return true;
            if (cost.Value == 0) return true;
            return Settings.PlayerLevel >= levelUnlock;
        }
        set => IPlayerPrefs.SetBool(UNLOCKED_KEY, value);
    }

    public void Unlock()
    {
        Unlocked = true;
        EventDispatcher.Instance.Dispatch(EventKey.UNLOCK_SKILL, this);
        kv.Analytics.SkillUnlock(id);
    }

    /// <summary>True when every prerequisite is among the owned skills (the very assets, not equal copies).</summary>
    public bool Active(List<SkillResource> skillResources)
    {
        for (int i = 0; i < dependents.Count; i++)
        {
            var needed = dependents[i];
            bool owned = false;
            for (int j = 0; j < skillResources.Count && !owned; j++)
                owned = ReferenceEquals(skillResources[j], needed);
            if (!owned) return false;
        }
        return true;
    }
}
