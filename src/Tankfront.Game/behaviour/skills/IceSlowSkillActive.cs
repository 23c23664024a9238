using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;

namespace Tankfront.Skills;

/// <summary>
/// An aura as wide as the owner's attack range: an enemy that enters it is slowed to half speed
/// and takes the owner's hit once per owner's attack interval; leaving it ends both, except for a
/// fighter that cannot move, which keeps taking the hits until it dies or is switched off.
/// </summary>
public class IceSlowSkillActive : ObjectSkillActive
{
    /// <summary>The enemies inside, once per entry.</summary>
    [NonSerialized] public List<Character> characterTriggers = new();
    public SphereCollider? sphereCollider;
    public List<ParticleSystem> iceEffects = new();
    [NonSerialized] TakeHit? listenedTakeHit;
    [NonSerialized] CharacterData? listenedData;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        Unsubscribe();
        var takeHit = character.characterInfo.takeHit;
        if (takeHit.IsAlive())
        {
            takeHit!.OnDied += OnOwnerDied;
            listenedTakeHit = takeHit;
        }
        SizeAura();
        var data = character.characterInfo.CharacterData;
        if (data is null) return;
        data.onBuffed += SizeAura;
        listenedData = data;
    }

    /// <summary>The aura reaches as far as the owner's range; the ice grows with it.</summary>
    public void SizeAura()
    {
        var data = character.IsAlive() ? character!.characterInfo.CharacterData : null;
        if (data is null) return;
        float range = (float)data.attackRange.Value.Value;
        if (sphereCollider.IsAlive()) sphereCollider!.radius = range;
        for (int i = 0; i < iceEffects.Count; i++)
        {
            if (!ObjectExtensions.IsAlive(iceEffects[i])) continue;
            var main = iceEffects[i].main;
            main.startSize = range + 2f;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        var enemy = Enemy(other);
        if (!enemy.IsAlive()) return;
        // Without an effect manager there is nothing to put the slow and the hits on.
        var effects = enemy!.characterInfo.actionEffectManager;
        if (!effects.IsAlive()) return;
        if (enemy.Mover.IsAlive()) effects!.ExecuteAction(character, new SlowActionEffect(null, null));
        if (enemy.TakeHit.IsAlive()) effects!.ExecuteAction(character, new TakeHitActionEffect(character, null));
        characterTriggers.Add(enemy);
    }

    public override void OnTriggerExit(Collider other)
    {
        var enemy = Enemy(other);
        if (!enemy.IsAlive() || !enemy!.Mover.IsAlive()) return;
        StopAll(enemy);
        characterTriggers.Remove(enemy);
    }

    // A present character of the other side, or none.
    Character? Enemy(Collider other)
    {
        if (!character.IsAlive()) return null;
        var found = other.GetComponent<Character>();
        if (!found.IsAlive() || CharacterExtention.IsTeammate(found, character)) return null;
        return found;
    }

    void StopAll(Character enemy)
    {
        var effects = enemy.characterInfo.actionEffectManager;
        if (!effects.IsAlive()) return;
        var mine = effects!.FromSource(character);
        for (int i = 0; i < mine.Count; i++) mine[i].Stop();
    }

    // A dead owner stops slowing; its hits go on where they were.
    void OnOwnerDied()
    {
        for (int i = 0; i < characterTriggers.Count; i++)
        {
            var effects = characterTriggers[i].IsAlive() ? characterTriggers[i].characterInfo.actionEffectManager : null;
            if (!effects.IsAlive()) continue;
            var slows = effects!.ActionWithSource<SlowActionEffect>(character);
            for (int j = 0; j < slows.Count; j++) slows[j].Stop();
        }
    }

    // Kept as designed: once switched off the aura no longer follows the owner's buffs.
    public override void OnDisable()
    {
        if (listenedData is not null) listenedData.onBuffed -= SizeAura;
        listenedData = null;
    }

    public override void OnDestroy()
    {
        Unsubscribe();
        for (int i = 0; i < characterTriggers.Count; i++)
        {
            var enemy = characterTriggers[i];
            if (!enemy.IsAlive() || CharacterExtention.IsTeammate(enemy, character) || !enemy.Mover.IsAlive()) continue;
            StopAll(enemy);
        }
    }

    void Unsubscribe()
    {
        if (listenedTakeHit.IsAlive()) listenedTakeHit!.OnDied -= OnOwnerDied;
        listenedTakeHit = null;
        if (listenedData is not null) listenedData.onBuffed -= SizeAura;
        listenedData = null;
    }
}
