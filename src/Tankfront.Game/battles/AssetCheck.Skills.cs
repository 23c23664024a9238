/*
 * Decides for each kind of skill whether it can work, and mends its numbers where it can.
 * SkillKind picks the rules by the resource's type and passes skills that put an object into play
 * to ObjectSkill, which in turn uses Fighter and Companion for those that bring a character. False
 * means the skill has to be left out, and a report has then been made. A number out of range is
 * replaced and never costs the skill its place.
 */
using Tankfront.Characters;
using Tankfront.Skills;

namespace Tankfront.Battles;

// The rules of each kind of skill: what its numbers may be, and the templates and characters it needs.
public static partial class AssetCheck
{
    /// <summary>
    /// Last step of Skill, whose result is the one given here.
    /// </summary>
    static bool SkillKind(SkillResource s, string file)
    {
        switch (s)
        {
            case BuffSkillResource buff:
                // Only NaN and infinity are refused; a negative value stands.
                if (!float.IsFinite(buff.value)) buff.value = Replaced(file, "value", buff.value, "it must be a number", 0f);
                return true;
            case RecuperateSkillResource heal:
                heal.ratio = (float)NotNegative(file, "ratio", heal.ratio, new RecuperateSkillResource().ratio);
                return true;
            case TeammateSkillResource teammates:
                return Teammates(teammates, file);
            case ObjectSkillResource o:
                return ObjectSkill(o, file);
            // Kinds without rules of their own are accepted.
            default:
                return true;
        }
    }

    static bool Teammates(TeammateSkillResource t, string file)
    {
        if (!Enum.IsDefined(t.teammateType)) return LeftOut(file, "teammateType", $"is {(int)t.teammateType}, which names no companion", "skill");
        // The removal happens inside the condition: for an apply skill the null entries are gone
        // once it has been evaluated, and the report follows only if there were some.
        if (t is TeammateApplySkillResource apply && apply.skillResources.RemoveAll(static x => x is null) > 0)
            Report(file, "skillResources", "had empty entries; they are left out");
        return true;
    }

    static bool ObjectSkill(ObjectSkillResource o, string file)
    {
        // The template and a mount point are needed by every object skill, so they are tested
        // before the kind is looked at.
        if (!o.skillPrefab.IsAlive()) return LeftOut(file, "skillPrefab", "names no template", "skill");
        if (o.positionTypes.Count == 0) return LeftOut(file, "positionTypes", "lists no mount point", "skill");
        switch (o)
        {
            // The role sets what the character must have: the skill's shooter needs a bullet and
            // damage, a blade needs damage but no bullet, a guard needs neither.
            case AttackSkillResource attack: return Fighter(attack.characterResource, file, Role.SkillCharacter);
            case BladeCircleSkillResource blades: return Fighter(blades.characterResource, file, Role.Blade);
            case ShieldGuardSkillResource guards: return Fighter(guards.characterResource, file, Role.Guard);
            case AddTeammateSkillResource companion: return Companion(companion, file);
            case BloodthirstSkillResource kill:
                kill.hpRatio = (float)NotNegative(file, "hpRatio", kill.hpRatio, new BloodthirstSkillResource().hpRatio);
                return true;
            case RecuperateAutoSkillResource regeneration:
                // A fresh instance of the same kind supplies the defaults, here and in the cases
                // below.
                var r = new RecuperateAutoSkillResource();
                regeneration.hpRatio = (float)NotNegative(file, "hpRatio", regeneration.hpRatio, r.hpRatio);
                // A beat of nothing would heal every frame.
                regeneration.duration = (float)AboveZero(file, "duration", regeneration.duration, r.duration);
                return true;
            case BuffAttackWithTimeSkillResource boost:
                var b = new BuffAttackWithTimeSkillResource();
                boost.loopTime = (float)NotNegative(file, "loopTime", boost.loopTime, b.loopTime);
                boost.duration = (float)NotNegative(file, "duration", boost.duration, b.duration);
                // The ratio may be negative, but not NaN or infinite.
                if (!float.IsFinite(boost.ratio)) boost.ratio = Replaced(file, "ratio", boost.ratio, "it must be a number", b.ratio);
                return true;
            case InvincibilitySkillResource shield:
                var i = new InvincibilitySkillResource();
                shield.duration = (float)NotNegative(file, "duration", shield.duration, i.duration);
                shield.timeLife = (float)NotNegative(file, "timeLife", shield.timeLife, i.timeLife);
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Only a missing character makes this false. Bad stats are mended in the character itself, so
    /// every skill that names the same one gets the mended values, and the reports carry the
    /// character's own file.
    /// </summary>
    static bool Fighter(CharacterResource? c, string file, Role role)
    {
        if (!c.IsAlive()) return LeftOut(file, "characterResource", "names no character", "skill");
        Character(c!, FileOf(c!), role);
        return true;
    }

    static bool Companion(AddTeammateSkillResource a, string file)
    {
        // Comes first because the role at the end is chosen from this value.
        if (!Enum.IsDefined(a.teammateType)) return LeftOut(file, "teammateType", $"is {(int)a.teammateType}, which names no companion", "skill");
        // The template must be alive before its components are asked for; one without a Character
        // is refused.
        if (!a.teammatePrefab.IsAlive() || !a.teammatePrefab!.TryGetComponent<Character>(out _))
            return LeftOut(file, "teammatePrefab", "names no template with a character", "skill");
        // A mine is checked as a mine bot, which needs no bullet; any other companion is checked
        // as a drone, which does.
        return Fighter(a.characterResource, file, a.teammateType == TeammateType.Mine ? Role.MineBot : Role.Drone);
    }
}
