using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// The brain of a room tank: it stands still and holds fire until it first comes on screen, then
/// wanders and fights for good. It never attacks tiles, and it picks escape or chase evenly,
/// whatever the two tanks' power. A scan or a hit can start a fight while it still waits.
/// </summary>
public class AttackAllEnemyStateManager : FighterBrain
{
    /// <summary>Pause between two scans.</summary>
    public float timeOffset = 0.2f;
    /// <summary>Set once, the first time the tank is seen on screen after a scan.</summary>
    [NonSerialized] public bool isActived;

    protected override float ScanPause => timeOffset;

    /// <summary>Read by nothing: this brain fights whoever it meets.</summary>
    public bool ShouldAttack => true;

    /// <summary>On screen; without a running battle the tank counts as seen.</summary>
    public bool IsVisiable
    {
        get
        {
            var battle = SubGame;
            return !battle.IsAlive() || battle!.IsVisiable(transform);
        }
    }

    protected override System.Collections.IEnumerator Scan()
    {
        while (true)
        {
            target = null;
            yield return Pause;
            if (BeginFan(Physics.AllLayers, 0f, wholeDegrees: true))
            {
                while (!fan.Done)
                    if (fan.Step()) yield return null;
                AttackPick();
            }
            if (isActived || !IsVisiable) continue;
            // Waking up ends whatever fight began while the tank was still waiting.
            SetState(new WanderState2(this));
            isActived = true;
        }
    }

    /// <summary>Escape or chase, drawn evenly; a fight already going on is kept.</summary>
    public override void OnAttack()
    {
        if (!target.IsAlive()) return;
        int drawn = Random.Range(0, 2);
        if (IsAttacking) return;
        SetState(drawn == 0 ? new EscapeAndAttackState2(this, target!) : new FollowAndAttackState2(this, target!));
    }

    public bool IsAttacking => currentState is EscapeAndAttackState2 or FollowAndAttackState2 or EvadeAndAttackState2;
}
