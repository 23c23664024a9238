using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// Looks once round the tank for something to shoot (a box first, else an enemy or an exploding
/// object seen from beyond its blast), drives to skill pick-ups in reach and fires when in range.
/// </summary>
public class AttackTileState : State
{
    public EnemyMover? mover;
    public TankAnimation? tankAnimation;
    public Attacker? attacker;
    public float timeExit = 4f;
    public Character? target;
    public int findTargetRayCount = 10;

    public AttackTileState(CharacterState characterState) : base(characterState) => Begin();

    AttackTileState(CharacterState characterState, Unbegun _) : base(characterState) { }

    /// <summary>Makes this host's tile attacks ahead, so its first ones allocate nothing.</summary>
    public static void Reserve(CharacterState host) => host.Reserve(static h => new AttackTileState(h, default(Unbegun)));

    /// <summary>This host's tile attack, a kept one begun afresh when there is one.</summary>
    public static AttackTileState Next(CharacterState host) => Reuse(host, static h => new AttackTileState(h), static s => s.Begin());

    /// <summary>Begins as a new tile attack does: four seconds, no target, one look round.</summary>
    void Begin()
    {
        timeExit = 4f;
        target = null;
        findTargetRayCount = 10;
        mover = characterState.GetComponent<EnemyMover>();
        attacker = characterState.GetComponent<Attacker>();
        var own = Character;
        tankAnimation = own.IsAlive() ? own!.CharacterAnimation as TankAnimation : null;
        FindTarget();
    }

    public void FindTarget()
    {
        var own = Character;
        if (!own.IsAlive()) return;
        var origin = own!.transform.position + Vector3.UnitY * 0.5f;
        var forward = own.transform.forward;
        for (int i = 0; i < findTargetRayCount; i++)
        {
            var direction = CharacterExtention.FanDirection(forward, i, findTargetRayCount, 0f, wholeDegrees: false);
            if (!CharacterExtention.FanRay(origin, direction, float.PositiveInfinity, Physics.AllLayers, out var hit, out var found)) continue;
            var takeHit = found!.characterInfo.takeHit;
            if (takeHit.IsAlive() && takeHit!.isImmortal) continue;
            if (hit.collider.CompareTag("Box"))
            {
                target = found;
                return;
            }
            // An exploding object is approached only from beyond its own reach.
            if (hit.collider.CompareTag("Explosion") && Vector3.Distance(found.transform.position, own.transform.position) <= Range(found)) continue;
            if (!CharacterExtention.IsTeammate(found, own)) target = found;
        }
    }

    /// <summary>The first pick-up of the battle within one and a half ranges.</summary>
    public GameObject? SkillItem
    {
        get
        {
            var game = Game.Instance;
            var battle = !game.IsAlive() ? null : game.SubGame;
            if (!battle.IsAlive()) return null;
            float reach = 1.5f * Range(Character);
            var items = battle!.skillItems;
            for (int i = 0; i < items.Count; i++)
                if (items[i].IsAlive() && Vector3.Distance(items[i].transform.position, OwnPosition) <= reach) return items[i];
            return null;
        }
    }

    public override void Tick()
    {
        if (mover.IsAlive()) mover!.OnUpdate();
        timeExit -= Time.deltaTime;
        if (timeExit > 0)
        {
            var item = SkillItem;
            if (item.IsAlive())
            {
                if (mover.IsAlive()) mover!.MoveTo(item.transform.position, MoveSpeed(Character));
                return;
            }
            if (target.IsAlive())
            {
                var own = Character;
                if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(FlatDirection(target!.transform.position));
                if (Vector3.Distance(OwnPosition, target!.transform.position) < Range(own))
                {
                    OnAttack();
                }
                else
                {
                    if (mover.IsAlive())
                    {
                        mover!.OnUpdate();
                        mover.MoveTo(target.transform.position, MoveSpeed(own));
                    }
                    if (attacker.IsAlive()) attacker!.canAttack = false;
                }
                if (!IsCurrent) return;
                if (target.gameObject.activeInHierarchy) return;
            }
        }
        SetState(WanderState.Next(characterState));
    }

    public virtual void OnAttack()
    {
        if (!attacker.IsAlive() || attacker!.canAttack || !target.IsAlive()) return;
        var from = OwnPosition;
        var to = target!.transform.position;
        var direction = to - from;
        float distance = direction.Length();
        // Line of sight: a character in between still counts as seen; a wall does not.
        if (!Physics.Raycast(from + Vector3.UnitY * 0.5f, direction, out var hit, distance, Physics.AllLayers, QueryTriggerInteraction.Ignore)
            || !hit.collider.gameObject.GetComponent<Character>().IsAlive())
        {
            SetState(WanderState.Next(characterState));
            return;
        }
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(direction);
        if (mover.IsAlive()) mover!.Stopping();
        attacker.canAttack = true;
    }

    public override void OnStateExit()
    {
        if (attacker.IsAlive()) attacker!.canAttack = false;
    }
}
