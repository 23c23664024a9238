/*
 * Checks how a Character is set up from its asset, and the small parts around it: the state host,
 * the model positions and the target event. Probe and Recorder are stand-alone helpers that count
 * or log the calls they receive, so the tests can compare the number and order of calls.
 * Components must be on the object before Initialize runs, since Initialize is what hands the
 * character to them. Each test case runs in its own EngineHost, which Dispose ends.
 */
using Brenn.CharacterStats;
using Tankfront.Ai;
using Tankfront.Characters;

namespace Tankfront.Game.Tests.Characters;

public class CharacterTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 9);

    public void Dispose() => host.Dispose();

    sealed class Probe : CharacterAction
    {
        public int initialised;
        public override void Initialize(Character character)
        {
            base.Initialize(character);
            initialised++;
        }
    }

    /// <summary>
    /// The model is inactive because it serves as a template: Initialize puts a copy under the
    /// character, and the test looks at that copy through mainModel.
    /// </summary>
    static GameObject Model()
    {
        var model = new GameObject("model");
        model.AddComponent<CharacterAnimation>();
        model.SetActive(false);
        return model;
    }

    [Fact]
    public void Initialize_builds_a_fresh_hub_clone_and_model_and_initialises_actions()
    {
        var go = new GameObject("tank");
        var character = go.AddComponent<Character>();
        var probe = go.AddComponent<Probe>();
        go.AddComponent<Attacker>();
        go.AddComponent<TakeHit>();
        var asset = CombatFixture.Asset(CombatFixture.Stats(hpmax: 80), Model());

        character.Initialize(character, asset);
        var first = character.mainModel!;
        Assert.Same(go.transform, first.transform.parent);
        Assert.NotNull(character.CharacterAnimation);
        Assert.Equal(1, probe.initialised);
        Assert.Equal(80, character.TakeHit!.CurrentHp.Value);
        Assert.Same(character, character.MainSource);
        Assert.Same(character, character.characterInfo.CharacterData!.Character);

        // The buff doubles the maximum from 80 to 160 on the character's own clone of the stats.
        // The asset still reads 80 at the end, so characters that share an asset do not change
        // each other.
        character.characterInfo.CharacterData.BuffHpMax(new StatModifier(1, StatModType.PercentAdd));
        Assert.Equal(160, character.TakeHit.HPMax.Value);

        // A second asset without a model keeps the model but not its animation; modifiers are gone.
        character.Initialize(character, CombatFixture.Asset(CombatFixture.Stats(hpmax: 80)));
        Assert.Same(first, character.mainModel);
        Assert.Null(character.CharacterAnimation);
        Assert.Equal(80, character.TakeHit.HPMax.Value);
        Assert.Equal(2, probe.initialised);
        Assert.Equal(80, asset.characterData!.hpmax.Value.Value);
    }

    /// <summary>
    /// The first step leaves the character untouched and the second initialises it with itself as
    /// source. Code that places a character must therefore not read its stats in the first frame.
    /// Without an asset no CharacterData is ever built.
    /// </summary>
    [Fact]
    public void A_placed_character_initialises_itself_a_frame_later_only_with_an_asset()
    {
        var placed = new GameObject("placed").AddComponent<Character>();
        placed.characterResource = CombatFixture.Asset(CombatFixture.Stats());
        var waiting = new GameObject("waiting").AddComponent<Character>();
        host.Step();
        Assert.Null(placed.currentCharacterResource);
        host.Step();
        Assert.Same(placed.characterResource, placed.currentCharacterResource);
        Assert.Same(placed, placed.MainSource);
        Assert.Null(waiting.characterInfo.CharacterData);
    }

    sealed class Recorder(CharacterState host, List<string> log, string name) : State(host)
    {
        public override void Tick() => log.Add(name + " tick");
        public override void OnStateEnter() => log.Add(name + " enter");
        public override void OnStateExit() => log.Add(name + " exit");
    }

    /// <summary>
    /// Setting the state that is already current is not skipped: it exits and enters again. The
    /// second enter has no tick after it, because the state is set to null before the next step,
    /// and with null that step logs nothing.
    /// </summary>
    [Fact]
    public void State_host_exits_and_enters_and_ticks_the_current_state()
    {
        var host2 = new GameObject("ai").AddComponent<CharacterState>();
        var log = new List<string>();
        var a = new Recorder(host2, log, "a");
        host2.SetState(a);
        host.Step();
        host2.SetState(a);
        host2.SetState(null);
        host.Step();
        Assert.Equal(["a enter", "a tick", "a exit", "a enter", "a exit"], log);
    }

    /// <summary>
    /// GetPosition returns the transforms in the order they were added, and an empty list for a
    /// type that has none. No Turret entry is added by hand, so the one found after AddTurret, the
    /// muzzle's parent, comes from that call.
    /// </summary>
    [Fact]
    public void Model_positions_by_type()
    {
        var model = new GameObject("m").AddComponent<ModelPosition>();
        var turret = new GameObject("turret").transform;
        var muzzle = new GameObject("muzzle").transform;
        muzzle.SetParent(turret);
        model.positionDatas.Add(new ModelPosition.PositionData { type = ModelPosition.Type.AttackAhead, positon = muzzle });
        model.positionDatas.Add(new ModelPosition.PositionData { type = ModelPosition.Type.AttackAhead, positon = turret });
        Assert.Equal([muzzle, turret], model.GetPosition(ModelPosition.Type.AttackAhead));
        Assert.Empty(model.GetPosition(ModelPosition.Type.Body));
        model.AddTurret();
        Assert.Equal([turret], model.GetPosition(ModelPosition.Type.Turret));
    }

    /// <summary>
    /// Setting the same target again still announces it. The handler is added twice but runs once
    /// per change, so two changes give 2 calls, where a plain C# event would give 4. One removal is
    /// then enough to silence it.
    /// </summary>
    [Fact]
    public void Target_changes_are_announced_every_time_once_per_callback()
    {
        var a = CombatFixture.Make("a", CombatFixture.Stats());
        var b = CombatFixture.Make("b", CombatFixture.Stats());
        int calls = 0;
        Action<Character?, bool> handler = (_, _) => calls++;
        a.OnTargetChanged += handler;
        a.OnTargetChanged += handler;
        a.SetTarget(b, false);
        a.SetTarget(b, false);
        Assert.Equal(2, calls);
        a.OnTargetChanged -= handler;
        a.SetTarget(b, false);
        Assert.Equal(2, calls);
    }
}
