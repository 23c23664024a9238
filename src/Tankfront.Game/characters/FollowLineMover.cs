using Tankfront.Battles;
using Tankfront.Boards;

namespace Tankfront.Characters;

/// <summary>Walks its character along a path of board cells, and waits while the walker ahead is too close.</summary>
public class FollowLineMover : Mover
{
    public List<Vector3> positions = new();
    public float stopDistance = 2f;
    public float speedRatio = 0.5f;
    public int currentPositionIndex;
    public float offsetDistance = 1.5f;
    public Vector3 offset;
    public List<Square> squares = new();
    public CharacterAnimation? characterAnimation;

    public SubGame? SubGame => RunningBattle.Current;

    /// <summary>The battle's cell views in cell-index order; none outside a battle.</summary>
    public List<SquareView>? SquareViews
    {
        get
        {
            var battle = SubGame;
            return battle.IsAlive() ? battle!.SquareViews : null;
        }
    }

    public virtual void Initialize(List<Square> squares)
    {
        this.squares = squares;
        currentPositionIndex = 0;
        var views = SquareViews;
        if (views is null) return;
        offset = new Vector3(Random.Range(-offsetDistance, offsetDistance), 0, Random.Range(-offsetDistance, offsetDistance));
        AddWaypoints(positions, squares, views, 0.5f, offset, lastOnCentre: false);
        characterAnimation = CharacterAnimation;
    }

    /// <summary>
    /// A waypoint per path cell: its tile's position lowered by <paramref name="drop"/>, moved by
    /// <paramref name="offset"/> (the last one left on its tile's centre when <paramref name="lastOnCentre"/>).
    /// </summary>
    public static void AddWaypoints(List<Vector3> into, List<Square> squares, List<SquareView> views, float drop, Vector3 offset, bool lastOnCentre)
    {
        for (int i = 0; i < squares.Count; i++)
        {
            int index = squares[i].Index;
            // A cell the battle has no view for has no place on the ground to walk to.
            if ((uint)index >= (uint)views.Count || !views[index].IsAlive()) continue;
            var at = views[index].transform.position - drop * Vector3.UnitY;
            into.Add(lastOnCentre && i == squares.Count - 1 ? at : at + offset);
        }
    }

    /// <summary>The walker spawned just before this one among the battle's living walkers.</summary>
    public Transform? FrontTank
    {
        get
        {
            var battle = SubGame;
            if (!battle.IsAlive() || !character.IsAlive()) return null;
            var list = battle!.Characters;
            Character? previous = null;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.IsAlive() || !c.GetComponent<FollowLineMover>().IsAlive()) continue;
                if (c == character) return previous.IsAlive() ? previous!.transform : null;
                previous = c;
            }
            return null;
        }
    }

    public override void Update()
    {
        if (positions.Count == 0 || !character.IsAlive()) return;
        var front = FrontTank;
        var own = character!.transform;
        if (front.IsAlive() && Vector3.Distance(front!.position, own.position) < stopDistance) return;

        var waypoint = positions[currentPositionIndex];
        float step = speedRatio * Speed * Time.deltaTime;
        var position = own.position;
        var delta = waypoint - position;
        float distance = delta.Length();
        position = distance <= step || distance < 1e-6f ? waypoint : position + delta / distance * step;
        own.position = position;

        var animation = characterAnimation.IsAlive() ? characterAnimation : CharacterAnimation;
        animation.Alive()?.RotationBody(waypoint - position);

        if (Vector3.Distance(position, waypoint) <= 0.1f)
            currentPositionIndex = (currentPositionIndex + 1) % positions.Count;
    }
}
