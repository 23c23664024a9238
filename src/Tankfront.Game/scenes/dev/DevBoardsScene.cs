/*
 * Builds a planet and six generated boards in one world and steps a camera from one to the next.
 * Build makes the camera, light and component, then AddPlanet and AddBoard each append one entry
 * to focus, sizes and titles, so an index names the same stop in all three lists. While the boards
 * are built, a temporary battle mode takes the place of the game's current one, which is put back
 * before the first Show. From then on Update picks stops through Show, and LateUpdate glides the
 * camera to the place Pose works out.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Dev;

/// <summary>
/// Developer scene: the planet with its lap of markers, then one board of every battle mode laid
/// out in a row in its theme's tiles. The camera moves on every few seconds; the arrow keys or
/// space move it by hand.
/// </summary>
public class DevBoardsScene : Behaviour
{
    public const float StopSeconds = 5f;

    public List<Vector3> focus = new();
    /// <summary>
    /// Longer side of each board, from which Pose sets the camera distance; a negative value marks
    /// the planet, which gets a fixed view.
    /// </summary>
    public List<float> sizes = new();
    public List<string> titles = new();
    public int stop;
    public float timer;
    public Transform? cameraTransform;
    public TextMesh? label;

    public static void Build()
    {
        Random.InitState(7);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Color.Hex("#CFE6F5");

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = Color.Hex("#FFF1D6");
        sun.transform.rotation = Rotation.Euler(52f, -35f, 0);
        RenderSettings.ambientLight = Color.Hex("#B8C8E0") * 0.62f;
        RenderSettings.ambientGroundColor = Color.Hex("#8A7A66") * 0.55f;
        RenderSettings.fog = false;

        var scene = new GameObject("DevBoards").AddComponent<DevBoardsScene>();
        scene.cameraTransform = cam.transform;
        scene.label = Label(cam.transform);

        scene.AddPlanet(new Vector3(0, 0, -60));
        var catalogue = ThemeResource.Instance;
        (string title, Func<IArray> build)[] boards =
        [
            ("Attack all: rooms", () => RandomRoomMap.CreateRoomBoard(0, 5)),
            ("Last tank standing", () => RandomRoomMap.CreateBoard(0, 7, 12)),
            ("Box battle", () => RandomRoomMap.CreateBoxBattleBoard(0, 2, 4)),
            ("Tower defense", () => RandomRoomMap.CreateDefenseBoard(8)),
            ("Zombie forest", () => RandomRoomMap.CreateZombieBoard(0)),
            ("Symmetric arena", () => RandomLevel.Create([new(Square.Type.Normal, 6), new(Square.Type.Tree, 1), new(Square.Type.Brick, 1), new(Square.Type.Barrier, 1)], 24, 24, 0)),
        ];
        // The tiles follow the current mode's level: show each board at the first level of another theme.
        var previous = GameResource.Instance.currentBattleModeResource;
        // The level is changed through a fresh GameData given to a throwaway mode, not through the
        // mode that was current.
        var mode = ScriptableObject.CreateInstance<BattleModeResource>();
        var record = new GameData();
        mode.UseGameData(record);
        GameResource.Instance.currentBattleModeResource = mode;
        // The left edge of the next board. Two boards 24 wide get centres at 12 and 48, with a gap
        // of 12 between their edges at 24 and 36.
        float x = 0;
        for (int i = 0; i < boards.Length; i++)
        {
            var board = boards[i].build();
            // Themes repeat when there are fewer of them than boards: four give 0, 1, 2, 3, 0, 1.
            // The lower bound of 1 avoids a division by zero when the count is 0.
            int themeIndex = i % Math.Max(1, catalogue.ThemeCount);
            // Has to be set before AddBoard, whose tiles take their look from this level.
            record.level = themeIndex * catalogue.lapCounts;
            var theme = catalogue[themeIndex];
            x += board.LengthX * 0.5f;
            scene.AddBoard(boards[i].title + (!theme.IsAlive() ? "" : $" ({theme.id})"), board, theme, new Vector3(x, 0, 0));
            x += board.LengthX * 0.5f + 12;
        }
        GameResource.Instance.currentBattleModeResource = previous;
        scene.Show(0, snap: true);
    }

    void AddPlanet(Vector3 at)
    {
        var go = new GameObject("Planet");
        go.transform.position = at;
        var manager = go.AddComponent<LevelPointManager>();
        manager.levelPointPrefabs.Add(Resources.Load<GameObject>(LevelPointView.TemplateName)!);
        manager.linePrefab = Resources.Load<GameObject>(DrawLineRenderer.TemplateName);
        go.AddComponent<PlanetGenerator>();
        go.AddComponent<RotatePlanetToLookAtPoint>().rotationSpeed = 0;
        focus.Add(at);
        sizes.Add(-1);
        titles.Add("Planet");
    }

    void AddBoard(string title, IArray board, Theme? theme, Vector3 centre)
    {
        var root = new GameObject(title);
        root.transform.position = centre;
        var ground = Primitives.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.SetParent(root.transform, false);
        ground.transform.localScale = new Vector3(board.LengthX / 10f, 1, board.LengthY / 10f);
        var renderer = ground.GetComponent<MeshRenderer>()!;
        if (theme.IsAlive() && theme.groundMaterial.IsAlive()) renderer.sharedMaterial = theme.groundMaterial;
        renderer.material.SetTextureScale(Material.MainTexProperty, new Vector2(board.LengthX * 0.5f, board.LengthY * 0.5f));

        // Moves the board's own centre onto the given one. With centre (12, 0, 0) and board.Center
        // (12, 0, 12), the square at (3, 5) lands at (3, 0, -7).
        Vector3 offset = centre - board.Center;
        foreach (var square in board.data)
        {
            var view = SquareView.BuildTemplate().GetComponent<SquareView>()!;
            view.transform.SetParent(root.transform, true);
            var c = board.Coordinates(square.Index);
            view.transform.position = offset + new Vector3(c.x, 0, c.y);
            view.Set(square, board);
        }
        focus.Add(centre);
        sizes.Add(Math.Max(board.LengthX, board.LengthY));
        titles.Add(title);
    }

    static TextMesh Label(Transform camera)
    {
        var go = new GameObject("Label");
        go.transform.SetParent(camera, false);
        go.transform.localPosition = new Vector3(0, 2.1f, 6f);
        var text = go.AddComponent<TextMesh>();
        text.fontSize = 40;
        text.characterSize = 0.06f;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = Color.Hex("#1F3B73");
        return text;
    }

    /// <summary>
    /// The branches exclude each other, so a frame moves at most one stop. Show clears the timer,
    /// so a stop reached by key also gets its full StopSeconds.
    /// </summary>
    public override void Update()
    {
        timer += Time.deltaTime;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.Space)) Show(stop + 1, snap: false);
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) Show(stop - 1, snap: false);
        else if (timer >= StopSeconds) Show(stop + 1, snap: false);
    }

    public override void LateUpdate()
    {
        if (!cameraTransform.IsAlive()) return;
        var (position, target) = Pose(stop);
        // Exponential easing makes the glide nearly independent of frame rate: a step of 1/60 s
        // covers about 6% of the remaining way, and after one second about 2% is left. Only the
        // position is eased; the aim turns at once.
        float t = 1f - MathF.Exp(-4f * Time.deltaTime);
        cameraTransform!.position = Vector3.Lerp(cameraTransform.position, position, t);
        cameraTransform.LookAt(target);
    }

    void Show(int index, bool snap)
    {
        int n = focus.Count;
        // A remainder takes the sign of its left operand, so n is added before the second one.
        // With seven stops, -1 becomes 6, the last board, and 7 becomes 0.
        stop = ((index % n) + n) % n;
        timer = 0;
        if (label.IsAlive()) label!.text = titles[stop];
        if (!snap || !cameraTransform.IsAlive()) return;
        var (position, target) = Pose(stop);
        cameraTransform!.position = position;
        cameraTransform.LookAt(target);
    }

    (Vector3 position, Vector3 target) Pose(int index)
    {
        Vector3 at = focus[index];
        float size = sizes[index];
        if (size < 0) return (at + new Vector3(0, 9f, -27f), at);
        // A board of size 24 is seen from 31.2 up and 18 back, aimed 1.2 beyond its centre.
        return (at + new Vector3(0, size * 1.3f, -size * 0.75f), at + new Vector3(0, 0, size * 0.05f));
    }
}
