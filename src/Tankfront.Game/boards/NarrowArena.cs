using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>Four walls that start at the board's size on every level load and close in on it in pulses.</summary>
public class NarrowArena : Behaviour
{
    public const string LimitTag = "Limit";

    public Transform? right, left, top, bottom;
    public float x, y;
    // How far outside half the board the walls stop.
    public float offset = 10;
    public float moveSpeed = 10;
    public bool canMove;

    [NonSerialized] Coroutine? pulse;

    public GameData? GameData => RunningBattle.GameData;

    public override void OnEnable()
    {
        EventDispatcher.Instance.AddListener(EventKey.LOAD_LEVEL, OnLoadLevel);
        // Routines stop when the object is switched off, so the pulse starts again with it.
        if (pulse is not null) pulse = StartCoroutine(Pulse());
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.LOAD_LEVEL, OnLoadLevel);

    public override void Start() => pulse = StartCoroutine(Pulse());

    IEnumerator Pulse()
    {
        while (true)
        {
            canMove = true;
            yield return new WaitForSeconds(1f);
            canMove = false;
            yield return new WaitForSeconds(0.5f);
        }
    }

    public void OnLoadLevel()
    {
        var board = GameData?.Board;
        if (board is null) return;
        x = board.LengthX;
        y = board.LengthY;
        foreach (var wall in Walls())
            if (wall.IsAlive()) wall!.localScale = new Vector3(x, wall.localScale.Y, y);
        if (right.IsAlive()) right!.position = new Vector3(x, 0, 0);
        if (left.IsAlive()) left!.position = new Vector3(-x, 0, 0);
        if (top.IsAlive()) top!.position = new Vector3(0, 0, y);
        if (bottom.IsAlive()) bottom!.position = new Vector3(0, 0, -y);
    }

    public override void Update()
    {
        if (!canMove) return;
        float step = Time.deltaTime * moveSpeed;
        if (right.IsAlive() && right!.position.X > x * 0.5f + offset) right.position += new Vector3(-step, 0, 0);
        if (left.IsAlive() && left!.position.X < x * -0.5f - offset) left.position += new Vector3(step, 0, 0);
        if (top.IsAlive() && top!.position.Z > y * 0.5f + offset) top.position += new Vector3(0, 0, -step);
        if (bottom.IsAlive() && bottom!.position.Z < y * -0.5f - offset) bottom.position += new Vector3(0, 0, step);
    }

    Transform?[] Walls() => [right, left, top, bottom];

    /// <summary>An arena with four unit walls tagged "Limit", each a solid box stretched by the level's size.</summary>
    public static NarrowArena Build(Color color, float height = 1.5f)
    {
        var go = new GameObject("NarrowArena");
        var arena = go.AddComponent<NarrowArena>();
        var material = new Material(ShaderKind.Lit) { color = color, name = "ArenaWall" };
        Transform Wall(string name)
        {
            var wall = Primitives.CreatePrimitive(PrimitiveType.Cube);
            wall.name = name;
            wall.tag = LimitTag;
            wall.GetComponent<MeshRenderer>()!.sharedMaterial = material;
            wall.AddComponent<BoxCollider>();
            wall.transform.SetParent(go.transform, false);
            wall.transform.localScale = new Vector3(1, height, 1);
            return wall.transform;
        }
        arena.right = Wall("Right");
        arena.left = Wall("Left");
        arena.top = Wall("Top");
        arena.bottom = Wall("Bottom");
        return arena;
    }
}
