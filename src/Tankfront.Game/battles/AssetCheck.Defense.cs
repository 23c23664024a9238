/*
 * Makes the tower-defense mode's settings fit for a battle and says whether the mode can be played
 * at all. Defense mends plain numbers from a default instance, then hands the zombie list to
 * Weights, the defense kinds to DefenseTypes and the price curves to Curve. Characters named along
 * the way are checked under the role they play here. Faults that can be lived with are reported or
 * mended; only a missing teleport, boss or zombie kind makes the result false.
 */
using Tankfront.Metagame;

namespace Tankfront.Battles;

public static partial class AssetCheck
{
    /// <summary>
    /// The tower-defense mode's own fields: laps, waves, gaps and prices a battle can run with, the
    /// templates and kinds it cannot do without, its zombie weights and its defense types.
    /// </summary>
    static bool Defense(ZombieDefenseModeResource m, string file)
    {
        // A fresh instance supplies the defaults for the mode's own numbers.
        var d = new ZombieDefenseModeResource();
        // Only ever turned from true to false. There is no early return, so one run reports the
        // faults of the whole mode.
        bool playable = true;
        // The lap slider divides by laps − 1.
        if (m.lapCount < 2) m.lapCount = Replaced(file, "lapCount", m.lapCount, "a level needs at least 2 laps", d.lapCount);
        m.enemiesCount = NotNegative(file, "enemiesCount", m.enemiesCount, d.enemiesCount);
        m.generatorTimeMin = (float)NotNegative(file, "generatorTimeMin", m.generatorTimeMin, d.generatorTimeMin);
        // The minimum is mended first because this test relies on it. The negated comparison also
        // catches NaN, and IsFinite catches infinity. With a minimum of 2 and a maximum of 1, both
        // end as 2.
        if (!(m.generatorTimeMax >= m.generatorTimeMin) || !float.IsFinite(m.generatorTimeMax))
            m.generatorTimeMax = Replaced(file, "generatorTimeMax", m.generatorTimeMax, "it must not be below generatorTimeMin", m.generatorTimeMin);
        m.hpMax = AboveZero(file, "hpMax", m.hpMax, d.hpMax);
        m.fightTime = (float)NotNegative(file, "fightTime", m.fightTime, d.fightTime);
        m.defenseUnlockCost = NotNegative(file, "defenseUnlockCost", m.defenseUnlockCost, d.defenseUnlockCost);
        m.defenseResetCost = NotNegative(file, "defenseResetCost", m.defenseResetCost, d.defenseResetCost);
        m.defefenseUpgrader = Curve(file, "defefenseUpgrader", m.defefenseUpgrader);
        if (!m.teleportPrefab.IsAlive()) playable = LeftOut(file, "teleportPrefab", "names no template", "mode");
        // The boss is checked as a zombie: it needs a model, damage, range and speed, but no
        // bullet.
        if (!m.bossEnemyResource.IsAlive()) playable = LeftOut(file, "bossEnemyResource", "names no character", "mode");
        else Character(m.bossEnemyResource!, FileOf(m.bossEnemyResource!), Role.Zombie);
        // Without slots or a centre the mode still counts as playable, so these are only reported.
        if (!m.slotViewPrefab.IsAlive()) Report(file, "slotViewPrefab", "names no template; the board has no defense slots");
        if (!m.centerResource.IsAlive()) Report(file, "centerResource", "names no character; the zombies come out of no gate");
        else Character(m.centerResource!, FileOf(m.centerResource!), Role.Center);
        m.loseRewardDatas.RemoveAll(static r => r is null);
        // Needs the null entries gone from the outer list, which the line before sees to.
        foreach (var entry in m.loseRewardDatas) entry.loseRewardResources.RemoveAll(static r => r is null);
        if (m.loseRewardDatas.Count == 0) Report(file, "loseRewardDatas", "lists nothing; a lost battle pays nothing");
        // Written as a test and not as a plain assignment, so that a true result cannot wipe out
        // an earlier false.
        if (!Weights(m, file)) playable = false;
        DefenseTypes(m, file);
        return playable;
    }

    /// <summary>False when no zombie kind is named. With no positive weight the first kind gets weight 1.</summary>
    static bool Weights(ZombieDefenseModeResource m, string file)
    {
        // An entry without a living character is dropped with its weight, so the sum covers only
        // kinds that can appear.
        m.genarateEnemyDatas.RemoveAll(static e => e is null || !e.characterResource.IsAlive());
        if (m.genarateEnemyDatas.Count == 0) return LeftOut(file, "genarateEnemyDatas", "names no zombie kind", "mode");
        int sum = 0;
        for (int i = 0; i < m.genarateEnemyDatas.Count; i++)
        {
            var e = m.genarateEnemyDatas[i];
            e.ratio = NotNegative(file, $"genarateEnemyDatas[{i}].ratio", e.ratio, 0);
            sum += e.ratio;
            Character(e.characterResource!, FileOf(e.characterResource!), Role.Zombie);
        }
        if (sum > 0) return true;
        Report(file, "genarateEnemyDatas", "weights add up to 0; the first kind gets weight 1");
        // Weights -3 and 0 become 0 and 0, then 1 and 0, so only the first kind has any weight.
        // The list cannot be empty here.
        m.genarateEnemyDatas[0].ratio = 1;
        return true;
    }

    /// <summary>A price curve that never pays the player: a missing one is the default, a negative part its default.</summary>
    static EquipmentUpgrader Curve(string file, string field, EquipmentUpgrader? curve)
    {
        var d = new EquipmentUpgrader();
        // A missing curve is replaced without a report.
        if (curve is null) return d;
        curve.baseCost = NotNegative(file, field + ".baseCost", curve.baseCost.Value, d.baseCost.Value);
        curve.rate = NotNegative(file, field + ".rate", curve.rate.Value, d.rate.Value);
        return curve;
    }

    /// <summary>
    /// Works on each defense type in place; a fault never removes a type, only a null entry does.
    /// </summary>
    static void DefenseTypes(ZombieDefenseModeResource m, string file)
    {
        m.defenseResoures.RemoveAll(static t => t is null);
        if (m.defenseResoures.Count == 0) Report(file, "defenseResoures", "lists no defense type; no slot can be opened");
        for (int i = 0; i < m.defenseResoures.Count; i++)
        {
            var t = m.defenseResoures[i];
            string at = $"defenseResoures[{i}]";
            if (string.IsNullOrEmpty(t.key)) Report(file, at + ".key", "is empty, so its level and rank are shared");
            // The 15, like the 5 below, is used only when the given value is refused.
            t.rankMax = NotNegative(file, at + ".rankMax", t.rankMax, 15);
            t.stepRankCount = NotNegative(file, at + ".stepRankCount", t.stepRankCount, 5);
            t.levelUpgrader = Curve(file, at + ".levelUpgrader", t.levelUpgrader);
            t.rankUpgrader = Curve(file, at + ".rankUpgrader", t.rankUpgrader);
            // Dead levels go before the loop below reads the rest as towers, which need a model, a
            // bullet, damage and range but no speed.
            t.defenseLevels.RemoveAll(static c => !c.IsAlive());
            if (t.defenseLevels.Count == 0) Report(file, at + ".defenseLevels", "names no defense; its slots stay empty");
            foreach (var c in t.defenseLevels) Character(c, FileOf(c), Role.Tower);
        }
    }
}
