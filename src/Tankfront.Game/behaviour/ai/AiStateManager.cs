using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// The brain of an ordinary computer tank: it scans round itself with the ray fan, answers hits on
/// whoever the hitter fights for, and picks a way to fight by comparing skill power.
/// </summary>
public class AiStateManager : CharacterState
{
    [NonSerialized] public Character? target;
    /// <summary>Pause between two scans.</summary>
    public float timeOffset = 0.2f;
    [NonSerialized] WaitForSeconds? pause;
    [NonSerialized] readonly RayFan fan = new();
    [NonSerialized] TakeHit? subscribed;
    [NonSerialized] Coroutine? scan;

    public SubGame? SubGame
    {
        get
        {
            var game = Game.Instance;
            return !game.IsAlive() ? null : game.SubGame;
        }
    }

    public List<Character>? Characters
    {
        get
        {
            var battle = SubGame;
            return !battle.IsAlive() ? null : battle.characters;
        }
    }

    public TakeHit? TakeHit => character.IsAlive() ? character!.TakeHit : null;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        if (subscribed.IsAlive()) subscribed!.OnTakeDamage -= OnTakeHit;
        subscribed = TakeHit;
        if (subscribed.IsAlive()) subscribed!.OnTakeDamage += OnTakeHit;
        SetState(AttackTileState.Next(this));
    }

    public override void OnEnable()
    {
        if (scan is null) scan = StartCoroutine(OnUpdate());
    }

    public override void OnDisable()
    {
        if (scan is not null) StopCoroutine(scan);
        scan = null;
    }

    public override void OnDestroy()
    {
        if (subscribed.IsAlive()) subscribed!.OnTakeDamage -= OnTakeHit;
        subscribed = null;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Limit")) SetState(WanderState.Next(this));
    }

    /// <summary>The scan: a pause, then one fan of rays, one ray a frame; a live pick is attacked.</summary>
    System.Collections.IEnumerator OnUpdate()
    {
        if (pause is null || pause.seconds != timeOffset) pause = new WaitForSeconds(timeOffset);
        while (true)
        {
            yield return pause;
            var own = character;
            var data = own.IsAlive() ? own!.characterInfo.CharacterData : null;
            if (data is null) continue;
            fan.Begin(own, transform, (float)data.attackRange.Value.Value, Physics.AllLayers, 18, 0f, wholeDegrees: true);
            while (!fan.Done)
                if (fan.Step()) yield return null;
            var pick = RayFan.PickLive(fan.candidates);
            if (!pick.IsAlive()) continue;
            target = pick;
            OnAttack();
        }
    }

    void OnTakeHit(bool critical, SecuredDouble damage)
    {
        var takeHit = TakeHit;
        var last = !takeHit.IsAlive() ? null : takeHit.LastDamage;
        if (last is null || !last.owner.IsAlive()) return;
        var attacker = last.owner;
        target = ReferenceEquals(attacker.source, attacker) ? attacker : attacker.source;
        if (!target.IsAlive() || ReferenceEquals(target, character) || !RayFan.IsTank(target!)) return;
        OnAttack();
    }

    public void OnAttack()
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
