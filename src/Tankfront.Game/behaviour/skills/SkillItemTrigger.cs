using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Skills;

/// <summary>
/// Collects skill pick-ups for its character. A computer-driven fighter takes one skill at once:
/// a random one, or at difficulty above 1 the strongest of three. Candidates are the unlocked
/// skills of the catalogue whose prerequisites the character owns, none beyond its copy limit.
/// </summary>
public class SkillItemTrigger : CharacterAction
{
    /// <summary>Tries of one draw before it settles for the pool's first entry.</summary>
    public const int DrawTries = 101;

    public Skiller? Skiller => character.IsAlive() ? character!.characterInfo.skiller : null;

    public List<SkillBase> SkillBases => Skiller.IsAlive() ? Skiller!.Skills : new List<SkillBase>();

    /// <summary>Held skills' assets, then the skill set's own defaults (so a held default counts twice).</summary>
    public List<SkillResource> CharacterSkillResources
    {
        get
        {
            var list = new List<SkillResource>();
            var skiller = Skiller;
            if (!skiller.IsAlive()) return list;
            var held = skiller!.Skills;
            for (int i = 0; i < held.Count; i++) list.Add(held[i].skillResource);
            list.AddRange(skiller.SkillDefaultResources);
            return list;
        }
    }

    /// <summary>The unlocked skills of the catalogue whose prerequisites are all owned, in catalogue order.</summary>
    public List<SkillResource> SkillResources
    {
        get
        {
            var owned = CharacterSkillResources;
            var pool = GameResource.Instance.SkillResources;
            pool.RemoveAll(s => !s.Active(owned));
            return pool;
        }
    }

    public new TankAnimation? CharacterAnimation => character.IsAlive() ? character!.characterInfo.characterAnimation as TankAnimation : null;

    public int GetSkillCount(SkillResource skillResource)
    {
        var owned = CharacterSkillResources;
        int n = 0;
        for (int i = 0; i < owned.Count; i++)
            if (ReferenceEquals(owned[i], skillResource)) n++;
        return n;
    }

    bool BelowLimit(SkillResource s) => GetSkillCount(s) < s.duplicatedCount;

    public override void OnTriggerEnter(Collider other)
    {
        if (!character.IsAlive() || !other.CompareTag(SkillItem.Tag)) return;
        // Two collectors in one step: the pick-up goes to the first.
        if (!other.gameObject.IsAlive()) return;
        var takeHit = character!.characterInfo.takeHit;
        if (takeHit.IsAlive() && takeHit!.IsDie) return;
        AddSkill();
        CharacterAnimation.Alive()?.ScaleUp(1.2f);
        var battle = Game.Instance.Alive()?.SubGame;
        if (battle.IsAlive()) battle!.RemoveSkillItem(other.gameObject);
        else Destroy(other.gameObject);
    }

    public virtual void AddSkill()
    {
        if (DataCenter.Difficult > 1) AddSkillWithPowerPoint();
        else AddSkillRandom();
    }

    public void AddSkillRandom()
    {
        var skill = GetSkillResourceRandom();
        if (skill.IsAlive()) Skiller.Alive()?.AddSkill(skill!);
    }

    /// <summary>The best-scored of three distinct candidates.</summary>
    public void AddSkillWithPowerPoint()
    {
        var candidates = GetSkillResourceRandom(3);
        if (candidates.Count == 0) return;
        var best = candidates[0];
        for (int i = 1; i < candidates.Count; i++)
            if (candidates[i].powerPoint > best.powerPoint) best = candidates[i];
        Skiller.Alive()?.AddSkill(best);
    }

    /// <summary>One draw below its copy limit; after <see cref="DrawTries"/> misses the pool's first entry; none from an empty pool.</summary>
    public SkillResource? GetSkillResourceRandom()
    {
        for (int i = 0; i < DrawTries; i++)
        {
            var pool = SkillResources;
            if (pool.Count == 0) return null;
            var drawn = pool[Random.Range(0, pool.Count)];
            if (BelowLimit(drawn)) return drawn;
        }
        var last = SkillResources;
        return last.Count == 0 ? null : last[0];
    }

    /// <summary>One draw from a fixed pool, with that pool's first entry as the fallback.</summary>
    protected SkillResource? DrawFrom(List<SkillResource> pool)
    {
        if (pool.Count == 0) return null;
        for (int i = 0; i < DrawTries; i++)
        {
            var drawn = pool[Random.Range(0, pool.Count)];
            if (BelowLimit(drawn)) return drawn;
        }
        return pool[0];
    }

    /// <summary>
    /// Up to <paramref name="count"/> distinct draws. Each place is tried only while some skill of
    /// the pool outside the list is still below its limit, so the list may stay shorter.
    /// </summary>
    public List<SkillResource> GetSkillResourceRandom(int count) => DistinctDraws(count, null);

    protected List<SkillResource> DistinctDraws(int count, List<SkillResource>? firstTryPool)
    {
        var list = new List<SkillResource>();
        for (int place = 0; place < count; place++)
        {
            if (!AnyEligibleOutside(list)) break;
            var drawn = firstTryPool is null ? GetSkillResourceRandom() : DrawFrom(firstTryPool);
            while (!drawn.IsAlive() || list.Contains(drawn!)) drawn = GetSkillResourceRandom();
            list.Add(drawn!);
        }
        return list;
    }

    bool AnyEligibleOutside(List<SkillResource> list)
    {
        var pool = SkillResources;
        for (int i = 0; i < pool.Count; i++)
            if (!list.Contains(pool[i]) && BelowLimit(pool[i])) return true;
        return false;
    }
}
