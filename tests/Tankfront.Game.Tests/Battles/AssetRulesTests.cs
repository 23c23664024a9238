/*
 * Builds game assets in memory with one or more bad fields and runs them through `AssetCheck`,
 * which either refuses the asset or mends the field. Both outcomes are read from the return value,
 * the mended fields and the log lines that a debug sink gathers in `lines`. The sink is added in
 * the constructor, so it is listening before a test makes its first asset, and it is removed
 * before the host goes.
 */
using Brenn.CharacterStats;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The rules no shipped asset reaches yet: each refused or mended asset is named with its field.</summary>
public sealed class AssetRulesTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly List<string> lines = new();
    readonly IDisposable sink;

    /// <summary>
    /// Field initialisers run before this body, so the host and the list exist when the first line
    /// can arrive.
    /// </summary>
    public AssetRulesTests() => sink = Debug.AddSink((_, text) => lines.Add(text));

    public void Dispose()
    {
        sink.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Makes a bare asset and sets just the fields a case needs, leaving the rest at their
    /// defaults. No check runs here; the test calls it afterwards.
    /// </summary>
    static T Made<T>(Action<T> set) where T : ScriptableObject, new()
    {
        var asset = ScriptableObject.CreateInstance<T>();
        set(asset);
        return asset;
    }

    /// <summary>
    /// Gives all eight stats the same base value, so `Stats(0)` puts every stat at zero and shows
    /// which ones a check insists on raising.
    /// </summary>
    static CharacterData Stats(double each) => new(
        new CharacterStat(each), new CharacterStat(each), new CharacterStat(each), new CharacterStat(each),
        new CharacterStat(each), new CharacterStat(each), new CharacterStat(each), new CharacterStat(each));

    // What is refused, and the line that says so.
    public static TheoryData<string, Func<ScriptableObject>, string> Refused => new()
    {
        { "a chest whose tiers weigh nothing", () => Made<ChestRewardResource>(c => c.elements = [new() { type = 1, points = 0 }]), "field elements weights add up to 0; the reward is left out" },
        { "a chest with no tier", () => Made<ChestRewardResource>(_ => { }), "field elements lists no equipment tier; the reward is left out" },
        { "a chest of no kind", () => Made<MutilChestResource>(c => { c.value = 1; c.type = (MutilChestResource.Type)7; }), "field type is 7, which names no chest; the reward is left out" },
        { "a mode of no kind", () => Made<BattleModeResource>(m => m.battleMode = (BattleMode)9), "field battleMode is 9, which names no mode; the mode is left out" },
        { "an object skill on no mount point", () => Made<ObjectSkillResource>(s => { s.id = "x"; s.skillPrefab = new GameObject("gun"); }), "field positionTypes lists no mount point; the skill is left out" },
        { "an attack skill with no shooter", () => Made<AttackSkillResource>(s => { s.id = "x"; s.skillPrefab = new GameObject("gun"); s.positionTypes = [ModelPosition.Type.Body]; }), "field characterResource names no character; the skill is left out" },
        { "a companion skill with no companion", () => Made<AddTeammateSkillResource>(s => { s.id = "x"; s.skillPrefab = new GameObject("drone"); s.positionTypes = [ModelPosition.Type.Body]; s.teammatePrefab = new GameObject("no character"); }), "field teammatePrefab names no template with a character; the skill is left out" },
        { "a guard skill with no guard", () => Made<ShieldGuardSkillResource>(s => { s.id = "x"; s.skillPrefab = new GameObject("guards"); s.positionTypes = [ModelPosition.Type.Body]; }), "field characterResource names no character; the skill is left out" },
        { "a teammate skill of no kind", () => Made<TeammateApplySkillResource>(s => { s.id = "x"; s.teammateType = (TeammateType)4; }), "field teammateType is 4, which names no companion; the skill is left out" },
    };

    [Fact]
    public void Skill_timings_and_heals_that_cannot_work_are_mended_by_name()
    {
        // Two faults in one asset: a duration of 0 and a negative heal ratio. Each must be mended
        // without the asset being refused.
        var regeneration = Made<RecuperateAutoSkillResource>(s => { s.id = "x"; s.skillPrefab = new GameObject("r"); s.positionTypes = [ModelPosition.Type.Body]; s.duration = 0; s.hpRatio = -1; });
        var buff = Made<BuffDamageSkillResource>(s => { s.id = "x"; s.value = float.NaN; });
        Assert.True(AssetCheck.Loaded(regeneration, "Skills/Regen"));
        Assert.True(AssetCheck.Loaded(buff, "Skills/Buff"));
        // The check writes to the asset itself: duration 0 becomes 1, ratio -1 becomes 0.005 and a
        // NaN value becomes 0.
        Assert.Equal((1f, 0.005f, 0f), (regeneration.duration, regeneration.hpRatio, buff.value));
        // Matching from the start of the line pins down the asset path, the field and the value
        // put in its place.
        Assert.Contains(lines, l => l.StartsWith("Skills/Regen.json: field duration is 0; it must be above 0; using 1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Skills/Buff.json: field value is NaN", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_asset_that_cannot_work_is_refused_by_name(string what, Func<ScriptableObject> make, string said)
    {
        // The asset is made here and not when the table is read, because the objects it creates
        // need the host that the constructor started.
        Assert.False(AssetCheck.Loaded(make(), "Test/Asset"), what);
        // The path passed to the check comes back with `.json` added, so the message leads to the
        // asset's file.
        Assert.Contains(lines, l => l.StartsWith("Test/Asset.json: " + said, StringComparison.Ordinal));
    }

    [Fact]
    public void A_skill_shooter_may_stand_still_but_must_hurt_and_a_headquarters_may_do_neither()
    {
        // Has a bullet and a name but only zero stats, so the stats are all that is left to mend.
        var shooter = Made<CharacterResource>(c => { c.name = "Shooter"; c.bulletPrefab = new GameObject("shell"); c.characterData = Stats(0); });
        var skill = Made<AttackSkillResource>(s => { s.id = "x"; s.skillPrefab = new GameObject("gun"); s.positionTypes = [ModelPosition.Type.Body]; s.characterResource = shooter; });
        // Only the skill is checked, yet its shooter is mended too, because the check follows
        // `characterResource`.
        Assert.True(AssetCheck.Loaded(skill, "Skills/Test"));
        var d = shooter.characterData!;
        // Speed 0 is allowed for a shooter and stays. Damage is raised to 20 and HP to 250, since
        // it must be able to hurt and to live.
        Assert.Equal((0d, 20d, 250d), ((double)d.moveSpeed.Value, (double)d.damage.Value, (double)d.hpmax.Value));

        var centre = Made<CharacterResource>(c => { c.model = new GameObject("hq"); c.characterData = Stats(0); });
        AssetCheck.Character(centre, "Centers/Test", AssetCheck.Role.Center);
        // In the Center role, zero damage and zero range are kept, and only HP is raised to 250.
        Assert.Equal((0d, 0d, 250d), ((double)centre.characterData!.damage.Value, (double)centre.characterData.attackRange.Value, (double)centre.characterData.hpmax.Value));
        // An unchanged value could still have been complained about, so the log is checked for
        // silence on damage as well.
        Assert.DoesNotContain(lines, l => l.Contains("Centers/Test.json: field characterData.damage", StringComparison.Ordinal));
    }
}
