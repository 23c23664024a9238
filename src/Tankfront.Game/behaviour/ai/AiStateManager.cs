using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// The brain of an ordinary computer tank: it scans round itself with the ray fan, answers hits on
/// whoever the hitter fights for, and picks a way to fight by comparing skill power.
/// </summary>
public class AiStateManager : FighterBrain
{
    /// <summary>Pause between two scans.</summary>
    public float timeOffset = 0.2f;

    protected override float ScanPause => timeOffset;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        ReserveStates();
        SetState(AttackTileState.Next(this));
    }

    /// <summary>Every kind of state this brain hands over to, made at the start instead of mid-battle.</summary>
    void ReserveStates()
    {
        AttackTileState.Reserve(this);
        WanderState.Reserve(this);
        EscapeAndAttackState.Reserve(this);
        FollowAndAttackState.Reserve(this);
        EvadeAndAttackState.Reserve(this);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Limit")) SetState(WanderState.Next(this));
    }

    /// <summary>The scan: a pause, then one fan of rays, one ray a frame; a live pick is attacked.</summary>
    protected override System.Collections.IEnumerator Scan()
    {
        while (true)
        {
            yield return Pause;
            if (!BeginFan(Physics.AllLayers, 0f, wholeDegrees: true)) continue;
            while (!fan.Done)
                if (fan.Step()) yield return null;
            AttackPick();
        }
    }

    public override void OnAttack()
    {
        if (IsAttacking || !target.IsAlive()) return;
        // Draw first, then build: the draw happens whatever the power comparison says.
        int drawn = Random.Range(0, 3);
        var t = target!;
        if (!ShouldAttack) drawn = 0;
        SetState(drawn switch
        {
            0 => EscapeAndAttackState.Next(this, t),
            1 => FollowAndAttackState.Next(this, t),
            _ => EvadeAndAttackState.Next(this, t),
        });
    }

    public bool IsAttacking => currentState is EscapeAndAttackState or FollowAndAttackState;

    /// <summary>At least as strong as the target; a target without skills or stats counts as stronger.</summary>
    public bool ShouldAttack
    {
        get
        {
            if (!target.IsAlive()) return false;
            var theirs = target!.characterInfo.skiller;
            if (!theirs.IsAlive() || target.characterInfo.CharacterData is null) return false;
            var own = character.IsAlive() ? character!.characterInfo.skiller : null;
            int mine = own.IsAlive() ? own!.PowerPoint : 0;
            return mine >= theirs!.PowerPoint;
        }
    }
}
