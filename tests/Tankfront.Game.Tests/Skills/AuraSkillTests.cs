/*
 * Tests the skills that stay with their owner: slowing aura, damage boost, regeneration, heal on
 * kill, blades and shield. Copy loads the game's own prefab for a skill and adds it through the
 * owner's skiller, so the real templates are exercised. Contact is mostly simulated by calling the
 * trigger methods with a body placed far out of reach, which keeps physics from adding contacts of
 * its own. Timed skills are checked by stepping to just before or after the moment a phase should
 * change.
 */
using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class AuraSkillTests : IDisposable
{
    const float Dt = 1f / 64;
    readonly EngineHost host = EngineHost.Create(seed: 9);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The attack speed of 0.5 is the interval in seconds between the aura's hits, and the attack
    /// range becomes the aura's radius.
    /// </summary>
    static Character Owner(double hpmax = 100, double attackRange = 6) =>
        SkillFixture.Tank("owner", CombatFixture.Stats(damage: 10, hpmax: hpmax, attackRange: attackRange, attackSpeed: 0.5));

    /// <summary>A fighter with a body and an effect manager; one that cannot move has no mover.</summary>
    static Character Enemy(Vector3 at, bool mover = true, bool effects = true) =>
        SkillFixture.Tank("enemy", CombatFixture.Stats(moveSpeed: 4, hpmax: 1000), at, more: go =>
        {
            go.AddComponent<BoxCollider>();
            if (mover) go.AddComponent<Mover>();
            if (effects) go.AddComponent<ActionEffectManager>();
        });

    /// <summary>The game's own template of the skill, on the owner.</summary>
    static T Copy<T>(Character owner, string template, Func<ObjectSkillResource>? asset = null) where T : ObjectSkillActive
    {
        // A skill that needs its own settings brings a typed resource through the factory;
        // otherwise a plain one is enough.
        var r = asset?.Invoke() ?? ScriptableObject.CreateInstance<ObjectSkillResource>();
        r.id = template;
        // Identifier, prefab and body position are filled in before AddSkill, which creates the
        // active part from them.
        r.skillPrefab = Resources.Load<GameObject>(SkillTemplates.Prefix + template);
        r.positionTypes.Add(ModelPosition.Type.Body);
        var skill = (ObjectSkill)owner.characterInfo.skiller!.AddSkill(r);
        return (T)skill.ObjectSkillActives[0];
    }

    /// <summary>
    /// Gives the collider that the trigger methods expect, as physics would pass it.
    /// </summary>
    static Collider Body(Character c) => c.GetComponent<BoxCollider>()!;

    static int Effects<T>(Character c, Character source) where T : ActionEffect
    {
        int n = 0;
        foreach (var e in c.characterInfo.actionEffectManager!.ActionWithSource<T>(source))
            if (e is not SlowActionEffect slow || slow.statModifier is not null) n++;
        return n;
    }

    [Fact]
    public void An_enemy_that_enters_twice_is_slowed_twice_and_hit_twice_and_leaving_ends_it_all()
    {
        var owner = Owner();
        var aura = Copy<IceSlowSkillActive>(owner, "IceAura");
        // At 40 units the enemy is far outside the radius of 6, so only the calls below count as
        // contact.
        var enemy = Enemy(new Vector3(40, 0, 0));
        host.Step();

        aura.OnTriggerEnter(Body(enemy));
        aura.OnTriggerEnter(Body(enemy));
        Assert.Equal(2, aura.characterTriggers.Count);
        // Each entry slows again: from 4, two halvings leave 1.
        Assert.Equal(1.0, enemy.characterInfo.CharacterData!.moveSpeed.Value, 6);
        var hp = enemy.characterInfo.takeHit!;
        Assert.True(hp.CurrentHp < 1000, "the hits begin at once");
        double afterFirstHits = hp.CurrentHp;
        // Just over one interval of 0.5 seconds, enough for a further hit after those on entry.
        host.StepSeconds(0.55f, Dt);
        Assert.True(hp.CurrentHp < afterFirstHits, "and go on every owner's attack interval");

        aura.OnTriggerExit(Body(enemy));
        // One exit removes a single entry of the two, yet both slows and both series of hits end,
        // as the speed of 4 and the unchanged health show.
        Assert.Single(aura.characterTriggers);
        Assert.Equal(4.0, enemy.characterInfo.CharacterData.moveSpeed.Value, 6);
        double left = hp.CurrentHp;
        host.StepSeconds(1.2f, Dt);
        Assert.Equal(left, hp.CurrentHp.Value);
    }

    [Fact]
    public void A_fighter_that_cannot_move_keeps_taking_hits_after_leaving_until_switched_off()
    {
        var owner = Owner();
        var aura = Copy<IceSlowSkillActive>(owner, "IceAura");
        // The tower has no mover and the other fighter no effect manager; the two cases take
        // different paths on entry and exit.
        var tower = Enemy(new Vector3(40, 0, 0), mover: false);
        var bare = Enemy(new Vector3(-40, 0, 0), effects: false);
        host.Step();

        aura.OnTriggerEnter(Body(tower));
        aura.OnTriggerEnter(Body(bare));
        // For a fighter without a mover the exit does not end the hits.
        aura.OnTriggerExit(Body(tower));

        var hp = tower.characterInfo.takeHit!;
        double afterEntry = hp.CurrentHp;
        host.StepSeconds(1.1f, Dt);
        Assert.True(hp.CurrentHp < afterEntry, "the tower is still being hit after the aura left it");
        // Switching the object off is what ends the hits. The 1.1 seconds after it cover two
        // intervals in which health must not change.
        tower.gameObject.SetActive(false);
        double whenOff = hp.CurrentHp;
        host.StepSeconds(1.1f, Dt);
        Assert.Equal(whenOff, hp.CurrentHp.Value);

        // Without an effect manager there is nothing to slow or hit: it is passed over.
        Assert.Equal(1000, bare.characterInfo.takeHit!.CurrentHp.Value);
        Assert.DoesNotContain(bare, aura.characterTriggers);
    }

    [Fact]
    public void The_aura_meets_enemies_by_contact_spares_teammates_and_stops_slowing_when_its_owner_dies()
    {
        var owner = Owner(attackRange: 6);
        var aura = Copy<IceSlowSkillActive>(owner, "IceAura");
        var enemy = Enemy(new Vector3(4, 0, 0));
        var friend = SkillFixture.Tank("friend", CombatFixture.Stats(), new Vector3(-4, 0, 0), source: owner, more: go =>
        {
            go.AddComponent<BoxCollider>();
            go.AddComponent<Mover>();
            go.AddComponent<ActionEffectManager>();
        });
        // Both fighters stand 4 units away, inside the radius of 6, and a few frames let physics
        // report the contacts by itself.
        host.Step(3, Dt);
        Assert.Equal(6f, aura.sphereCollider!.radius);
        Assert.Equal([enemy], aura.characterTriggers);
        Assert.Equal(0, friend.characterInfo.actionEffectManager!.ActionCount);

        // No frame is stepped after the owner's death, so the slow has to be lifted within this
        // call.
        owner.characterInfo.takeHit!.AutoDestroy();
        Assert.Equal(4.0, enemy.characterInfo.CharacterData!.moveSpeed.Value, 6);
    }

    [Fact]
    public void A_range_buff_skill_leaves_the_aura_as_it_was_until_the_next_typed_buff()
    {
        var owner = Owner(attackRange: 6);
        var aura = Copy<IceSlowSkillActive>(owner, "IceAura");
        var range = ScriptableObject.CreateInstance<BuffAttackRangeSkillResource>();
        range.value = 2;
        // Adding the range skill raises the range without the aura noticing, so the radius stays
        // at 6.
        owner.characterInfo.skiller!.AddSkill(range);
        Assert.Equal(6f, aura.sphereCollider!.radius);
        // A typed buff of any use, here damage, makes the aura read the range again: 6 + 2 = 8.
        owner.characterInfo.CharacterData!.Buff(BuffData.Type.Damage, new StatModifier(0.1, StatModType.PercentAdd));
        Assert.Equal(8f, aura.sphereCollider.radius);
        Assert.Equal(10f, aura.iceEffects[0].main.startSize.constant);
    }

    [Fact]
    public void A_damage_boost_on_at_the_owners_death_is_taken_off_so_a_revive_does_not_add_it_twice()
    {
        var owner = Owner();
        var r = ScriptableObject.CreateInstance<BuffAttackWithTimeSkillResource>();
        // A ratio of 1 doubles the damage from 10 to 20 for half a second, and the wait of one
        // second starts when the boost ends. It is therefore on at the start, off at about 0.6
        // seconds and on again at about 1.6.
        r.loopTime = 1;
        r.duration = 0.5f;
        r.ratio = 1;
        var boost = Copy<BuffAttackWithTimeActive>(owner, "DamageBoost", () => r);
        var damage = owner.characterInfo.CharacterData!.damage;
        host.Step(2, Dt);
        Assert.Equal(20, damage.Value.Value, 6);
        Assert.True(boost.effects[0].activeSelf);
        host.StepSeconds(0.6f, Dt);
        Assert.Equal(10, damage.Value.Value, 6);
        Assert.False(boost.effects[0].activeSelf);
        host.StepSeconds(1f, Dt);
        Assert.Equal(20, damage.Value.Value, 6);

        // Switched off in the middle of a boost, the owner must drop to 10 at once. A bonus left
        // behind would stack with the new one after the revive, and the last check would find more
        // than 20.
        owner.gameObject.SetActive(false);
        Assert.Equal(10, damage.Value.Value, 6);
        owner.gameObject.SetActive(true);
        host.Step(2, Dt);
        Assert.Equal(20, damage.Value.Value, 6);
    }

    [Fact]
    public void Regeneration_heals_on_its_beat_with_a_rising_text_and_shows_nothing_at_full_hp()
    {
        var owner = Owner(hpmax: 1000);
        var r = ScriptableObject.CreateInstance<RecuperateAutoSkillResource>();
        r.hpRatio = 0.01f;
        r.duration = 1;
        var regeneration = Copy<RecuperateAutoSkillActive>(owner, "Regeneration", () => r);
        // The heal is a share of maximum health, 0.01 x 1000 = 10, not of what is left.
        Assert.Equal(10f, regeneration.hp);
        var hp = owner.characterInfo.takeHit!;
        hp.CurrentHp = 500;

        host.StepSeconds(1.05f, Dt);
        Assert.Equal(510, hp.CurrentHp.Value, 6);
        var text = Assert.Single(Object.FindObjectsOfType<InfoText>());
        Assert.Equal("+10", text.textMesh!.text);

        // At full health the next beat has nothing to restore, so no second text may join the
        // first.
        hp.CurrentHp = 1000;
        host.StepSeconds(1f, Dt);
        Assert.Equal(1000, hp.CurrentHp.Value, 6);
        Assert.Single(Object.FindObjectsOfType<InfoText>());
    }

    [Fact]
    public void Every_kill_heal_copy_heals_on_a_kill_but_not_when_the_heal_tops_the_owner_up()
    {
        var owner = Owner(hpmax: 1000);
        var r = ScriptableObject.CreateInstance<BloodthirstSkillResource>();
        r.hpRatio = 0.0155f;
        var first = Copy<BloodthirstSkillActive>(owner, "Bloodthirst", () => r);
        Copy<BloodthirstSkillActive>(owner, "Bloodthirst", () => r);
        // 0.0155 x 1000 = 15.5, cut to a whole 15.
        Assert.Equal(15f, first.hp);
        var hp = owner.characterInfo.takeHit!;
        hp.CurrentHp = 900;

        // The second argument tells a kill from a plain loss of target. Both copies answer the
        // kill, 900 + 15 + 15 = 930, while the call with false heals nothing.
        owner.SetTarget(null, true);
        Assert.Equal(930, hp.CurrentHp.Value, 6);
        owner.SetTarget(null, false);
        Assert.Equal(930, hp.CurrentHp.Value, 6);
        Assert.Equal(2, Object.FindObjectsOfType<InfoText>().Length);

        // The first heal ends exactly at the maximum, the second finds it full: neither shows a text.
        hp.CurrentHp = 985;
        owner.SetTarget(null, true);
        Assert.Equal(1000, hp.CurrentHp.Value, 6);
        Assert.Equal(2, Object.FindObjectsOfType<InfoText>().Length);
    }

    [Fact]
    public void Blades_reach_as_far_as_the_blade_range_and_cut_enemies_for_the_blade_not_teammates()
    {
        var owner = Owner();
        var blades = Copy<BladeCircleSkillActive>(owner, "BladeCircle", () =>
        {
            var b = ScriptableObject.CreateInstance<BladeCircleSkillResource>();
            // The blades take reach and damage from this resource, not from the owner's range of
            // 6.
            b.characterResource = CombatFixture.Asset(CombatFixture.Stats(damage: 7, attackRange: 1.6));
            return b;
        });
        // The two blades sit on opposite sides of the centre, each at the full range of 1.6.
        Assert.Equal(1.6f, blades.b1!.localPosition.Z, 5);
        Assert.Equal(-1.6f, blades.b2!.localPosition.Z, 5);
        var enemy = Enemy(new Vector3(40, 0, 0));
        var friend = Enemy(new Vector3(-40, 0, 0));
        // Initializing again with the owner as source puts this fighter on the owner's side.
        friend.Initialize(owner, friend.characterInfo.characterResource);

        blades.OnTriggerEnter(Body(enemy));
        blades.OnTriggerEnter(Body(friend));

        var hit = enemy.characterInfo.takeHit!;
        Assert.True(hit.CurrentHp < 1000);
        // The hit belongs to the blade's own fighter, yet the killer resolves to the tank that
        // carries it.
        Assert.Same(blades.blade, hit.LastDamage!.owner);
        Assert.Same(owner, hit.Killer);
        // No recorded damage at all shows that the teammate was passed over, not merely hit for
        // nothing.
        Assert.Null(friend.characterInfo.takeHit!.LastDamage);
    }

    [Fact]
    public void The_shield_makes_its_owner_immortal_for_its_time_then_waits()
    {
        var owner = Owner();
        // The owner is built without an effect manager here, so one is added, initialized and
        // registered before the skill arrives.
        owner.gameObject.AddComponent<ActionEffectManager>().Initialize(owner);
        owner.characterInfo.actionEffectManager = owner.GetComponent<ActionEffectManager>();
        var r = ScriptableObject.CreateInstance<InvincibilitySkillResource>();
        // One second on and two seconds waiting make a cycle of three: the shield is on at the
        // start, off just after 1 second, still off just before 3 and on again soon after.
        r.timeLife = 1;
        r.duration = 2;
        var shield = Copy<InvincibilitySkillActive>(owner, "Invincibility", () => r);
        var hp = owner.characterInfo.takeHit!;
        host.Step(2, Dt);
        Assert.True(hp.isImmortal);
        Assert.True(shield.effect!.activeSelf);
        host.StepSeconds(1.05f, Dt);
        Assert.False(hp.isImmortal);
        Assert.False(shield.effect.activeSelf);
        host.StepSeconds(1.9f, Dt);
        Assert.False(hp.isImmortal);
        host.StepSeconds(0.2f, Dt);
        Assert.True(hp.isImmortal);
    }
}
