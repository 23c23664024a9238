using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// The brain of a stationary turret: it turns its gun idly, scans ten times a second from a fresh
/// random angle for anything to shoot, and fires while the target stays in reach.
/// </summary>
public class TowerDefenseStateManager : FighterBrain
{
    /// <summary>Pause between two scans.</summary>
    public float timeOffset = 0.1f;
    /// <summary>Layers the scan rays may hit.</summary>
    public int layerMask = Physics.AllLayers;
    /// <summary>The last attack state built.</summary>
    [NonSerialized] public State? attackState;

    protected override float ScanPause => timeOffset;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        SetState(new TowerDefenseIdleState(this));
    }

    protected override System.Collections.IEnumerator Scan()
    {
        while (true)
        {
            yield return Pause;
            if (!BeginFan(layerMask, Random.Range(0f, 360f), wholeDegrees: false)) continue;
            while (!fan.Done)
                if (fan.Step()) yield return null;
            AttackPick();
        }
    }

    public override void OnAttack()
    {
        if (IsAttacking || !target.IsAlive()) return;
        attackState = new TowerDefenseAttackState(this, target!);
        SetState(attackState);
    }

    public bool IsAttacking => currentState is TowerDefenseAttackState;
}
