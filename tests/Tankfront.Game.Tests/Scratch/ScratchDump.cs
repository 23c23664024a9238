/*
 * Runs an Arena battle without a player at the controls and prints its state to the test output.
 * It asserts nothing, so it fails only if something throws. The output lists the characters,
 * active shells, deaths and errors the fixture collected.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Engine.Rendering;
using Tankfront.Game.Tests.Battles;
using Xunit.Abstractions;

namespace Tankfront.Game.Tests.Scratch;

public class ScratchDump : IDisposable
{
    readonly BattleFixture f = new();
    readonly ITestOutputHelper o;
    public ScratchDump(ITestOutputHelper o) { this.o = o; }
    public void Dispose() => f.Dispose();

    [Fact]
    public void Dump()
    {
        // The battle mode is chosen before the scene loads, so that it is in place when the scene
        // sets itself up.
        GameResource.Instance.currentBattleModeResource = Tankfront.Engine.Resources.Resources.Load<BattleModeResource>("Modes/Arena");
        Scenes.LoadScene(1);
        f.Host.Step(10);
        var b = BattleFixture.Battle;
        var p = b.Player!;
        void Walk(Transform t, string ind)
        {
            var r = t.GetComponent<MeshRenderer>();
            o.WriteLine($"{ind}{t.name} pos={t.position} scale={t.lossyScale} active={t.gameObject.activeInHierarchy} r={(r is null ? "-" : r.bounds.ToString())}");
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), ind + "  ");
        }
        
        o.WriteLine("chars " + b.characters.Count);
        // The battle runs 3600 more steps before anything is counted. Only shells active in the
        // hierarchy are included, so inactive ones don't inflate the number.
        f.Host.Step(3600); int shells = 0; foreach (var bb in Object.FindObjectsOfType<Tankfront.Characters.Bullet>()) if (bb.gameObject.activeInHierarchy) shells++; o.WriteLine("shells " + shells);
        // The null-conditional reads leave a blank in the line for a character without a
        // navigation agent or AI manager, instead of ending the dump.
        foreach (var c in b.characters) o.WriteLine(c.name + " " + c.transform.position + " hp " + c.TakeHit!.CurrentHp + " onmesh " + c.GetComponent<Tankfront.Engine.Navigation.NavMeshAgent>()?.isOnNavMesh + " state " + c.GetComponent<Tankfront.Ai.AiStateManager>()?.currentState);
        o.WriteLine("dead " + b.characterDies.Count);
        foreach (var e in f.Errors) o.WriteLine("ERR " + e);
    }
}
