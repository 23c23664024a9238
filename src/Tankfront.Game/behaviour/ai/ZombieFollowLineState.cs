using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>
/// Walks the path's waypoints with the zombie's own sideways offset, at a share of its move speed,
/// waiting while the zombie ahead in the queue is too close; after the last waypoint it starts again
/// at the first. Every zombie meets the others at the end tile's centre.
/// </summary>
public sealed class ZombieFollowLineState : State
{
    public readonly ZombieMover? mover;
    public readonly CharacterAnimation? characterAnimation;
    public readonly List<Vector3> positions = new();
    public readonly float stopDistance = 2f;
    public readonly float speedRatio = 0.5f;
    public int currentPositionIndex;
    public readonly float offsetDistance = 1.5f;
    public readonly Vector3 offset;
    public readonly Character? character;
    public readonly List<Square> squares;

    public ZombieFollowLineState(CharacterState host, List<Square> squares, float stopDistance, float speedRatio, float offsetDistance) : base(host)
    {
        this.squares = squares;
        this.stopDistance = stopDistance;
        this.speedRatio = speedRatio;
        this.offsetDistance = offsetDistance;
        character = Character;
        mover = host.GetComponent<ZombieMover>();
        characterAnimation = character.Alive()?.CharacterAnimation;
        var views = SquareViews;
        if (views is null) return;
        offset = new Vector3(Random.Range(-offsetDistance, offsetDistance), 0, Random.Range(-offsetDistance, offsetDistance));
        // Tile origins lie on the ground: no drop.
        FollowLineMover.AddWaypoints(positions, squares, views, 0f, offset, lastOnCentre: true);
    }

    public CharacterData? CharacterData => character.Alive()?.characterInfo.CharacterData;

    public SubGame? SubGame => RunningBattle.Current;

    public List<SquareView>? SquareViews => SubGame.Alive()?.SquareViews;

    /// <summary>
    /// The walker just ahead in the queue: the battle's characters in list order that carry a
    /// follow-line mover. None for the first of the queue, or one not in it.
    /// </summary>
    public Transform? FrontTank
    {
        get
        {
            var battle = SubGame;
            if (!battle.IsAlive() || !character.IsAlive()) return null;
            var ahead = FollowLineQueue.Ahead(battle!, character!);
            return ahead.IsAlive() ? ahead!.transform : null;
        }
    }

    public override void OnStateEnter() => characterAnimation.Alive()?.PlayMoveAnimation();

    public override void Tick()
    {
        if (positions.Count == 0 || !character.IsAlive()) return;
        var waypoint = positions[currentPositionIndex];
        var own = character!.transform;
        var front = FrontTank;
        if (front.IsAlive() && Vector3.Distance(front!.position, own.position) < stopDistance) return;
        float speed = (float)(CharacterData?.moveSpeed.Value.Value ?? 0);
        var position = ZombieMover.StepToward(own.position, waypoint, speedRatio * speed * Time.deltaTime);
        own.position = position;
        characterAnimation.Alive()?.RotationBody(waypoint - position);
        if (Vector3.Distance(position, waypoint) < 0.1f)
            currentPositionIndex = (currentPositionIndex + 1) % positions.Count;
    }
}
