using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Skills;

/// <summary>
/// The player's collector: a pick-up stops the battle on an offer of up to <see cref="skillRandomCount"/>
/// skills to choose from. At difficulty above 3 the offer is usually held to the weaker skills.
/// </summary>
public class PlayerSkillItemTrigger : SkillItemTrigger
{
    /// <summary>The score cap of the held-back offer.</summary>
    public const int CappedPowerPoint = 750;

    public int skillRandomCount = 3;

    public override void AddSkill()
    {
        var candidates = Candidates();
        // Nothing to choose from: the pick-up is spent and the battle goes on.
        if (candidates.Count == 0) return;
        var stack = StackUI.Instance;
        if (!stack.IsAlive())
        {
            Debug.LogWarning("No popup stack in this scene: the skill offer cannot open.");
            return;
        }
        stack!.Show<SkillSelectPopup>(out var popup, null, false, true);
        popup.Alive()?.Initialize(this, Skiller, candidates);
    }

    /// <summary>What an offer shows: at difficulty d above 3, with odds (d − 1) / d, the first tries keep to the weaker skills.</summary>
    public List<SkillResource> Candidates()
    {
        int d = DataCenter.Difficult;
        return d > 3 && Random.Range(0, d) != 0
            ? GetSkillResourceRandomWithPowerPoint(skillRandomCount, CappedPowerPoint)
            : GetSkillResourceRandom(skillRandomCount);
    }

    /// <summary>The pool keeping skills scored at most <paramref name="powerPoint"/>.</summary>
    public List<SkillResource> GetSkillResourceWithPowerPoint(int powerPoint)
    {
        var pool = SkillResources;
        pool.RemoveAll(s => s.powerPoint > powerPoint);
        return pool;
    }

    public SkillResource? GetSkillResourceRandomWithPowerPoint(int powerPoint) => DrawFrom(GetSkillResourceWithPowerPoint(powerPoint));

    /// <summary>Distinct draws whose first try for each place comes from the capped pool, the further tries from the whole pool.</summary>
    public List<SkillResource> GetSkillResourceRandomWithPowerPoint(int count, int powerPoint) =>
        DistinctDraws(count, GetSkillResourceWithPowerPoint(powerPoint));
}
