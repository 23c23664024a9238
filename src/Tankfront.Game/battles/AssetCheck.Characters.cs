using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Skills;

namespace Tankfront.Battles;

public static partial class AssetCheck
{
    /// <summary>What a character kind is for, which decides the stats it must have.</summary>
    public enum Role
    {
        /// <summary>Drives and shoots.</summary>
        Tank,
        /// <summary>Stands and shoots.</summary>
        Tower,
        /// <summary>Stands and is shot at (a headquarters).</summary>
        Center,
        /// <summary>The invisible shooter of an attack skill.</summary>
        SkillCharacter,
        /// <summary>The cutting edge of a blade skill: hurts within its range, fires nothing.</summary>
        Blade,
        /// <summary>A guard of a guard skill: stands and is shot at.</summary>
        Guard,
        /// <summary>A drone: flies, shoots.</summary>
        Drone,
        /// <summary>A mine bot: drives and blows itself up.</summary>
        MineBot,
        /// <summary>A zombie: walks and bites, shoots nothing.</summary>
        Zombie,
    }

    static bool NeedsModel(Role role) => role is Role.Tank or Role.Tower or Role.Center or Role.Drone or Role.MineBot or Role.Zombie;

    static bool NeedsBullet(Role role) => role is Role.Tank or Role.Tower or Role.SkillCharacter or Role.Drone;

    static bool Hurts(Role role) => role is not (Role.Center or Role.Guard);

    static bool Moves(Role role) => role is Role.Tank or Role.Drone or Role.MineBot or Role.Zombie;

    /// <summary>
    /// What a stat out of range becomes: an ordinary tank's. A bad stat is mended rather than the
    /// character left out, because a catalogue's order is its ids.
    /// </summary>
    static class StandIn
    {
        public const double Damage = 20, HpMax = 250, MoveSpeed = 4, AttackRange = 7, AttackSpeed = 0.8;
    }

    public static void Tanks(TanksResource t, string file)
    {
        t.randomTankCost = NotNegative(file, "randomTankCost", t.randomTankCost, new TanksResource().randomTankCost);
        if (t.characterResources.Count == 0) Report(file, "characterResources", "lists no tank");
        if (t.tankColorDatas.Count == 0) Report(file, "tankColorDatas", "lists no colour");
        for (int i = 0; i < t.tankColorDatas.Count; i++)
            if (!t.tankColorDatas[i].texture.IsAlive()) Report(file, $"tankColorDatas[{i}].texture", "names no texture");
        foreach (var c in t.characterResources) Character(c, FileOf(c), Role.Tank);
    }

    public static void Towers(TowerDefenseResource d, string file)
    {
        if (d.towerResources.Count == 0) Report(file, "towerResources", "lists no tower");
        foreach (var c in d.towerResources) Character(c, FileOf(c), Role.Tower);
    }

    /// <summary>Mends what would make the character never die, never hurt, or never move where it must.</summary>
    public static void Character(CharacterResource c, string file, Role role)
    {
        c.cost = NotNegative(file, "cost", c.cost.Value, 0);
        c.height = (float)NotNegative(file, "height", c.height, 1);
        if (NeedsModel(role) && !c.model.IsAlive()) Report(file, "model", "names no template");
        if (NeedsBullet(role) && !c.bulletPrefab.IsAlive()) Report(file, "bulletPrefab", "names no template");
        if (c.characterData is null)
        {
            Report(file, "characterData", "is missing; using an ordinary tank's stats");
            c.characterData = StandInStats();
            return;
        }
        Stats(c.characterData, file, role);
    }

    static void Stats(CharacterData d, string file, Role role)
    {
        bool shoots = Hurts(role);
        Stat(file, "hpmax", d.hpmax, above: true, StandIn.HpMax);
        Stat(file, "attackSpeed", d.attackSpeed, above: true, StandIn.AttackSpeed);
        Stat(file, "damage", d.damage, above: shoots, StandIn.Damage);
        Stat(file, "attackRange", d.attackRange, above: shoots, StandIn.AttackRange);
        Stat(file, "moveSpeed", d.moveSpeed, above: Moves(role), StandIn.MoveSpeed);
        Stat(file, "armor", d.armor, above: false, 0);
        Stat(file, "crit", d.crit, above: false, 0);
        Stat(file, "armorPiercing", d.armorPiercing, above: false, 0);
    }

    static void Stat(string file, string name, CharacterStat stat, bool above, double standIn)
    {
        double value = stat.BaseValue.Value;
        string field = "characterData." + name;
        double kept = above ? AboveZero(file, field, value, standIn) : NotNegative(file, field, value, 0);
        if (kept != value) stat.BaseValue = kept;
    }

    static CharacterData StandInStats() => new(
        new CharacterStat(StandIn.Damage), new CharacterStat(StandIn.HpMax), new CharacterStat(StandIn.MoveSpeed),
        new CharacterStat(StandIn.AttackRange), new CharacterStat(0), new CharacterStat(0),
        new CharacterStat(StandIn.AttackSpeed), new CharacterStat(0));

    // ---- skills ----

    /// <summary>False when the skill could do nothing: it is left out of the lists that name it.</summary>
    public static bool Skill(SkillResource s, string file)
    {
        if (string.IsNullOrEmpty(s.id)) Report(file, "id", "is empty, so its unlock flag is shared with every skill without one");
        s.cost = NotNegative(file, "cost", s.cost.Value, 0);
        s.levelUnlock = NotNegative(file, "levelUnlock", s.levelUnlock, 0);
        s.powerPoint = NotNegative(file, "powerPoint", s.powerPoint, 0);
        s.duplicatedCount = AboveZero(file, "duplicatedCount", s.duplicatedCount, new ObjectSkillResource().duplicatedCount);
        s.dependents.RemoveAll(static x => x is null);
        return SkillKind(s, file);
    }
}
