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

    /// <summary>
    /// An arena with four walls tagged "Limit", each a solid unit box stretched by the level's size.
    /// A wall's origin is its inner face, so a wall whose origin stops half the board plus
    /// <see cref="offset"/> from the middle stops that far outside the board; the box stands on
    /// the ground.
    /// </summary>
    public static NarrowArena Build(Color color, float height = 1.5f)
    {
        var go = new GameObject("NarrowArena");
        var arena = go.AddComponent<NarrowArena>();
        var material = new Material(ShaderKind.Lit) { color = color, name = "ArenaWall" };
        Transform Wall(string name, Vector3 outward)
        {
            var wall = new GameObject(name);
            wall.transform.SetParent(go.transform, false);
            wall.transform.localScale = new Vector3(1, height, 1);
            var block = Primitives.CreatePrimitive(PrimitiveType.Cube);
            block.name = name + " block";
            block.tag = LimitTag;
            block.GetComponent<MeshRenderer>()!.sharedMaterial = material;
            block.AddComponent<BoxCollider>();
            block.transform.SetParent(wall.transform, false);
            block.transform.localPosition = outward * 0.5f + new Vector3(0, 0.5f, 0);
            return wall.transform;
        }
        arena.right = Wall("Right", Vector3.UnitX);
        arena.left = Wall("Left", -Vector3.UnitX);
        arena.top = Wall("Top", Vector3.UnitZ);
        arena.bottom = Wall("Bottom", -Vector3.UnitZ);
        return arena;
    }
}
