/*
 * Pins the rules that skills share, whatever their kind: when defaults arrive, how duplicates and
 * removal behave, what unlocks a skill, and where object skills put their copies. Most tests build
 * a tank, add or remove skills through its Skiller, and read back its list, power points and
 * events. The last two go through the resource loader instead, one over the shipped skill files
 * and one over a temporary folder. Player level, stored unlocks and the resource root are global
 * state, so a test sets what it depends on.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class SkillFrameworkTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 3);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Defaults_arrive_one_frame_after_initialise_own_list_first_and_after_skills_added_meanwhile()
    {
        // The power points 1, 2 and 4 have a different sum for each combination, so the total of 7
        // shows that all three skills are held once.
        var ownDefault = SkillFixture.Skill(null, 1);
        var assetDefault = SkillFixture.Skill(null, 2);
        var gained = SkillFixture.Skill(null, 4);
        var data = CombatFixture.Stats();
        // Built by hand because the asset needs its default skill before Initialize, and
        // SkillFixture.Tank makes its own asset.
        var go = new GameObject("tank");
        var character = go.AddComponent<Character>();
        var skiller = go.AddComponent<Skiller>();
        skiller.skillDefaultResources.Add(ownDefault);
        // Opts in to the asset's defaults. The skiller's own list needs no flag.
        skiller.activeSkillDefault = true;
        var asset = CombatFixture.Asset(data);
        asset.skillResourceDefaults.Add(assetDefault);
        character.Initialize(character, asset);
        Assert.Same(skiller, character.characterInfo.skiller);
        // Added between Initialize and the first step, so it comes ahead of both defaults in the
        // list.
        skiller.AddSkill(gained);
        Assert.Equal(1, skiller.SkillCount);

        host.Step();
        Assert.Equal([gained, ownDefault, assetDefault], skiller.Skills.ConvertAll(s => (SkillResource)s.skillResource));
        Assert.Equal(7, skiller.PowerPoint);
    }

    [Fact]
    public void Asset_defaults_are_added_only_when_the_skill_set_asks_for_them()
    {
        var asset = CombatFixture.Asset(CombatFixture.Stats());
        asset.skillResourceDefaults.Add(SkillFixture.Skill(null));
        var go = new GameObject("tank");
        var character = go.AddComponent<Character>();
        var skiller = go.AddComponent<Skiller>();
        character.Initialize(character, asset);
        // activeSkillDefault was left alone, so the asset's default must stay out even after the
        // frame in which defaults arrive.
        host.Step(2);
        Assert.Equal(0, skiller.SkillCount);
    }

    [Fact]
    public void Duplicates_count_twice_and_removing_an_unheld_skill_still_deactivates_and_notifies()
    {
        var tank = SkillFixture.Tank("tank", CombatFixture.Stats());
        var skiller = tank.characterInfo.skiller!;
        var resource = SkillFixture.Skill(null, 5);
        int changes = 0;
        skiller.OnSkillsChanged += () => changes++;
        var a = skiller.AddSkill(resource);
        var b = skiller.AddSkill(resource);
        Assert.NotSame(a, b);
        Assert.Equal(10, skiller.PowerPoint);

        // This skill was never added. Removing it must still call DeActive with the tank and raise
        // the event, but leave the two held copies alone.
        var stranger = new ProbeSkill(resource);
        skiller.RemoveSkill(stranger);
        Assert.Same(tank, stranger.deactivatedOn);
        Assert.Equal(2, skiller.SkillCount);
        // Two additions and the removal of the stranger make three notifications.
        Assert.Equal(3, changes);

        // Takes away one of the two equal copies, so the power falls from 10 to 5 and not to 0.
        skiller.RemoveSkill(a);
        Assert.Equal(5, skiller.PowerPoint);
    }

    /// <summary>
    /// Records the character it was deactivated on, so the test can see the call without a real
    /// effect.
    /// </summary>
    sealed class ProbeSkill(SkillResource resource) : SkillBase(resource)
    {
        public Character? deactivatedOn;
        public override void DeActive(Character character) => deactivatedOn = character;
    }

    [Theory]
    [InlineData(0, 9, 0, false, true)]   // free
    [InlineData(100, 3, 3, false, true)] // level reached, even over a stored false
    [InlineData(100, 4, 3, false, false)]
    [InlineData(100, 4, 3, true, true)]  // bought
    public void Unlocked_by_purchase_price_or_level(double cost, int levelUnlock, int playerLevel, bool stored, bool unlocked)
    {
        // The level is a global setting, so each case sets its own before asking.
        Settings.PlayerLevel = playerLevel;
        var skill = SkillFixture.Skill(null);
        skill.id = "probe";
        skill.cost = cost;
        skill.levelUnlock = levelUnlock;
        // Setting writes the stored purchase, but reading also accepts a price of 0 or a level
        // that is reached. With a cost of 100, level 3 against a required 3 unlocks despite the
        // stored false, while 3 against 4 does not.
        skill.Unlocked = stored;
        Assert.Equal(unlocked, skill.Unlocked);
    }

    [Fact]
    public void Unlock_stores_and_announces_every_time()
    {
        // Level 0 against a required 10, and a price above 0, leave the stored purchase as the one
        // way to unlock.
        Settings.PlayerLevel = 0;
        var skill = SkillFixture.Skill(null);
        skill.id = "laser";
        skill.cost = 100;
        skill.levelUnlock = 10;
        var heard = new List<object?>();
        EventDispatcher.Instance.AddListener(EventKey.UNLOCK_SKILL, (object? v) => heard.Add(v));
        skill.Unlock();
        skill.Unlock();
        // The key is a fixed prefix plus the skill's id, so changing an id would lose the unlocks
        // stored under the old one.
        Assert.True(IPlayerPrefs.GetBool("UNLOCKED_SKILL_laser", false));
        Assert.Equal([skill, skill], heard);
    }

    [Fact]
    public void Prerequisites_are_the_very_assets_owned()
    {
        var basic = SkillFixture.Skill(null);
        // Has the same id and values as basic, yet must not count: ownership is decided by
        // reference.
        var lookalike = SkillFixture.Skill(null);
        var advanced = SkillFixture.Skill(null);
        advanced.dependents.Add(basic);
        Assert.True(basic.Active([]));
        Assert.False(advanced.Active([lookalike]));
        Assert.True(advanced.Active([lookalike, basic]));
    }

    [Fact]
    public void Object_skill_copies_follow_the_mount_points()
    {
        var template = SkillFixture.Template<ObjectSkillActive>("marker");
        // No model: one copy on the character itself.
        var bare = SkillFixture.Tank("bare", CombatFixture.Stats());
        // The skill asks for a mount, but without a model it falls back to the character's own
        // transform instead of making no copy.
        var onBare = (ObjectSkill)bare.characterInfo.skiller!.AddSkill(SkillFixture.Skill(template, 0, ModelPosition.Type.AttackAhead));
        Assert.Single(onBare.ObjectSkillActives);
        Assert.Same(bare.transform, onBare.ObjectSkillActives[0].transform.parent);
        Assert.Same(bare, onBare.ObjectSkillActives[0].character);
        Assert.Same(onBare, onBare.ObjectSkillActives[0].objectSkill);
        Assert.True(onBare.ObjectSkillActives[0].gameObject.activeSelf);

        var model = SkillFixture.Model((ModelPosition.Type.AttackLeft, -90), (ModelPosition.Type.AttackRight, 90));
        var tank = SkillFixture.Tank("tank", CombatFixture.Stats(), model: model);
        var skiller = tank.characterInfo.skiller!;
        // Here there is a model, but it lacks the mount asked for. There is no fallback in that
        // case: the skill is added with no copies.
        var none = (ObjectSkill)skiller.AddSkill(SkillFixture.Skill(template, 0, ModelPosition.Type.AttackBehind));
        Assert.Empty(none.ObjectSkillActives);
        // Copies follow the skill's list, not the model's order, and a type named twice gives two
        // copies on the same mount.
        var twice = (ObjectSkill)skiller.AddSkill(SkillFixture.Skill(template, 0,
            ModelPosition.Type.AttackRight, ModelPosition.Type.AttackLeft, ModelPosition.Type.AttackRight));
        Assert.Equal(["AttackRight", "AttackLeft", "AttackRight"], twice.ObjectSkillActives.ConvertAll(a => a.transform.parent!.name));
        Assert.All(twice.ObjectSkillActives, a => Assert.Equal(Vector3.Zero, a.transform.localPosition));

        // Keeps its own references, so the check still covers the copies if removal empties the
        // skill's list.
        var copies = twice.ObjectSkillActives.ToArray();
        skiller.RemoveSkill(twice);
        Assert.All(copies, c => Assert.False(c.IsAlive()));
    }

    [Fact]
    public void Every_shipped_skill_loads_with_its_kind_template_and_prerequisites()
    {
        // Reads the folder itself, so a new skill file is covered without changing the test.
        var names = Directory.GetFiles(Path.Combine(Resources.Root, "Skills"), "*.json");
        Assert.NotEmpty(names);
        foreach (var file in names)
        {
            string name = "Skills/" + Path.GetFileNameWithoutExtension(file);
            var skill = Resources.Load<SkillResource>(name);
            Assert.True(skill is not null, name);
            Assert.False(string.IsNullOrEmpty(skill!.id), name);
            Assert.True(skill.icon is not null, name);
            // Loading a prerequisite again by name must return the very same object. A second
            // instance would break the check for owned prerequisites, which goes by reference.
            foreach (var needed in skill.dependents)
                Assert.Same(Resources.Load<SkillResource>(Resources.NameOf(needed)!), needed);
            if (skill is TeammateApplySkillResource apply) Assert.All(apply.skillResources, s => Assert.NotNull(s));
            // The checks below concern skills that place objects; other kinds are done here.
            if (skill is not ObjectSkillResource objectSkill) continue;
            Assert.True(objectSkill.skillPrefab is not null, name);
            Assert.NotNull(objectSkill.skillPrefab!.GetComponent<ObjectSkillActive>());
            if (skill is AddTeammateSkillResource companion)
            {
                Assert.NotNull(companion.teammatePrefab!.GetComponent<Character>());
                Assert.True(companion.characterResource?.model is not null, name);
            }
            // An attack skill needs its own stats and a bullet template carrying a BaseBullet,
            // besides the attack component on its prefab.
            if (skill is AttackSkillResource attack)
            {
                Assert.True(attack.characterResource?.characterData is not null, name);
                Assert.NotNull(attack.characterResource!.bulletPrefab!.GetComponent<BaseBullet>());
                Assert.NotNull(objectSkill.skillPrefab.GetComponent<AttackSkillActive>());
            }
        }
        Assert.Same(Resources.Load<SkillResource>("Skills/Rocket"), Resources.Load<SkillResource>("Skills/RocketRadar")!.dependents[0]);
    }

    [Fact]
    public void A_skill_file_of_an_unknown_kind_is_refused_with_a_log_line()
    {
        var root = Directory.CreateTempSubdirectory();
        // Resources.Root is global. It is restored in the finally block even when an assertion
        // fails, or later loads would look in the deleted folder.
        var previous = Resources.Root;
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "Skills"));
            // The type named here exists in .NET but is not a kind of skill, so the loader must
            // give null instead of creating it.
            File.WriteAllText(Path.Combine(root.FullName, "Skills", "Odd.json"), "{ \"$type\": \"System.IO.FileInfo\", \"id\": \"odd\" }");
            Resources.Root = root.FullName;
            using var log = new Core.LogRecorder();
            Assert.Null(Resources.Load<SkillResource>("Skills/Odd"));
            // Exactly one error, and it has to name the resource, so that a bad file can be found
            // from the log.
            Assert.Equal(1, log.Count(Tankfront.Engine.Logging.LogLevel.Error, "Skills/Odd"));
        }
        finally
        {
            Resources.Root = previous;
            root.Delete(true);
        }
    }
}
