using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// The mine bot's brain: it follows its owner while it looks round for an enemy tank, one ray a
/// frame; once it has one it runs into it and blows itself up, and never goes back.
/// </summary>
public class MineBotStateManager : CharacterState
{
    public int findTargetRayCount = 30;
    public LayerMask layerMask = Physics.AllLayers;
    [NonSerialized] public Character? target;
    public float waitForSeconds = 0.2f;
    public float findRange = 10f;
    [NonSerialized] WaitForSeconds? pause;

    public override void Start() => StartCoroutine(Hunt());

    System.Collections.IEnumerator Hunt()
    {
        var own = character;
        var owner = own.IsAlive() ? own!.source : null;
        if (owner.IsAlive()) SetState(new MineBotFollowTargetState(this, owner!.transform, 3f));
        pause ??= new WaitForSeconds(waitForSeconds);
        while (true)
        {
            yield return pause;
            for (int i = 0; i < findTargetRayCount; i++)
            {
                // An immortal one costs no frame: the next ray goes at once.
                if (!Look(i)) continue;
                yield return null;
            }
            if (!target.IsAlive()) continue;
            SetState(new MineBotAttackTargetState(this, target!, 2f));
            yield break;
        }
    }

    // One ray of the fan; false when it met an immortal enemy and the next ray follows in this frame.
    bool Look(int index)
    {
        var own = character;
        if (!own.IsAlive()) return true;
        var direction = CharacterExtention.FanDirection(transform.forward, index, findTargetRayCount, 0f, wholeDegrees: true);
        if (!CharacterExtention.FanRay(transform.position + Vector3.UnitY * 0.5f, direction, findRange, layerMask, out _, out var found)) return true;
        if (ReferenceEquals(found, own) || CharacterExtention.IsTeammate(found, own)) return true;
        var takeHit = found!.characterInfo.takeHit;
        if (takeHit.IsAlive() && takeHit!.isImmortal) return false;
        var battle = RunningBattle.Current;
        bool tank = battle.IsAlive() ? battle!.IsTank(found) : found.characterInfo.attacker.IsAlive();
        if (tank) target = found;
        return true;
    }
}
