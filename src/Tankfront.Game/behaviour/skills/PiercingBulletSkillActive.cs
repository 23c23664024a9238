/*
 * Keeps a handler on the OnBulletSpawner event of each live ShootSkill in the owner's skill set;
 * the handler switches piercing on for the bullet just launched. Initialize hooks the guns held at
 * that moment, then listens to the Skiller, and each change of skills rebuilds the hooks from
 * scratch. OnDestroy takes off both kinds of subscription.
 */
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Makes the bullets of every gun its owner holds pierce, guns gained later included.</summary>
public class PiercingBulletSkillActive : ObjectSkillActive
{
    [NonSerialized] public List<ShootSkill> shootSkills = new();
    /// <summary>
    /// The skill set whose event was really joined. Skiller is worked out from the character on
    /// each read and may give null by the time OnDestroy runs.
    /// </summary>
    [NonSerialized] Skiller? subscribed;

    public Skiller? Skiller => character.IsAlive() ? character!.characterInfo.skiller : null;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        OnSkillsChanged();
        var skiller = Skiller;
        if (!skiller.IsAlive()) return;
        skiller!.OnSkillsChanged += OnSkillsChanged;
        subscribed = skiller;
    }

    public override void OnDestroy()
    {
        if (subscribed.IsAlive()) subscribed!.OnSkillsChanged -= OnSkillsChanged;
        for (int i = 0; i < shootSkills.Count; i++)
            if (shootSkills[i].IsAlive()) shootSkills[i].OnBulletSpawner -= OnBulletSpawner;
        shootSkills.Clear();
    }

    void OnSkillsChanged()
    {
        // Handlers come off before the list is cleared, because the list is the sole record of
        // which guns carry one.
        for (int i = 0; i < shootSkills.Count; i++)
            if (shootSkills[i].IsAlive()) shootSkills[i].OnBulletSpawner -= OnBulletSpawner;
        shootSkills.Clear();
        var skiller = Skiller;
        if (!skiller.IsAlive()) return;
        var skills = skiller!.Skills;
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is not ObjectSkill objectSkill) continue;
            var actives = objectSkill.ObjectSkillActives;
            for (int j = 0; j < actives.Count; j++)
                if (actives[j] is ShootSkill gun && gun.IsAlive()) shootSkills.Add(gun);
        }
        for (int i = 0; i < shootSkills.Count; i++) shootSkills[i].OnBulletSpawner += OnBulletSpawner;
    }

    public void OnBulletSpawner(BaseBullet bullet) => bullet.SetPiercing(true);
}
