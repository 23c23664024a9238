/*
 * Assembles a playable battle in code, from cube meshes and templates built by the methods below.
 * RegisterTemplates ties prefab paths to builder methods and Build loads those same paths, so
 * registration has to come first. Build sets up camera, light, managers and board, then makes each
 * tank in two steps: Asset bundles stats, model and bullet, and Tank attaches the components and
 * initializes the character with that bundle. The player's tank is published through Player, where
 * DevDriveScript reads its final position.
 */
using Brenn.CharacterStats;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Dev;

/// <summary>
/// Developer scene: drive the blue tank with a drag (mouse or touch) or WASD / the arrows, and let
/// its turret pick off the red targets parked around a small board. Every tank shows its HP bar,
/// flashes when hit and raises damage numbers; the camera follows the barrel.
/// </summary>
public static class DevDriveScene
{
    static readonly Color Ground = Color.Hex("#9AD873");
    static readonly Color GroundDark = Color.Hex("#86C763");
    static readonly Color WallColor = Color.Hex("#B7A58C");
    /// <summary>
    /// TankModel reads a palette by index: 0 paints the hull, 1 the turret and 2 the barrel, so
    /// each needs three entries.
    /// </summary>
    static readonly Color[] Blue = [Color.Hex("#3C7BE0"), Color.Hex("#5A97F0"), Color.Hex("#243B6B")];
    static readonly Color[] Red = [Color.Hex("#E0523C"), Color.Hex("#F07A5A"), Color.Hex("#6B2A24")];

    /// <summary>
    /// Half the inner width of the board in world units. Tiles, walls and the navigation grid all
    /// derive from it, and the walls' inner faces stand at -9 and 9.
    /// </summary>
    public const int Half = 9;

    public static Character? Player
    {
        get => player.Value;
        private set => player.Value = value;
    }

    /// <summary>
    /// Held per engine context, so a scene built in one context does not replace the player of
    /// another.
    /// </summary>
    static readonly ContextLocal<Character> player = new();

    internal static void RegisterTemplates()
    {
        Resources.RegisterTemplate("Prefabs/DevDrive/Bullet", BulletTemplate);
        Resources.RegisterTemplate("Prefabs/DevDrive/Blue", () => TankModel(Blue));
        Resources.RegisterTemplate("Prefabs/DevDrive/Red", () => TankModel(Red));
        Resources.RegisterTemplate(AlwaysShownBar, BuildAlwaysShownBar);
    }

    public static void Build()
    {
        var rig = new GameObject("Camera rig");
        var follow = rig.AddComponent<CameraController>();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 7f;
        camera.backgroundColor = Color.Hex("#CFE6F5");
        cam.transform.SetParent(rig.transform, false);
        cam.transform.localPosition = new Vector3(0, 14f, -10f);
        // The pitch fits the offset: from 14 up, a 54 degree slope meets the ground about 14 / tan
        // 54 = 10.2 ahead, which cancels the -10 and centres the view on the rig.
        cam.transform.localRotation = Rotation.Euler(54f, 0, 0);
        follow.camera = camera;
        follow.speed = 6f;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = Color.Hex("#FFF1D6");
        sun.transform.rotation = Rotation.Euler(52f, -35f, 0);
        RenderSettings.ambientLight = Color.Hex("#B8C8E0") * 0.62f;

        GameScenes.SceneKit.ObjectPool();
        var managers = new GameObject("Managers");
        // The object stays inactive until the manager list and subGame are filled in, so the
        // components do not wake with those references empty. The switch to Playing comes only
        // after activation.
        managers.SetActive(false);
        var gameManager = managers.AddComponent<GameManager>();
        var game = managers.AddComponent<Tankfront.Battles.Game>();
        gameManager.managers.Add(game);
        var battle = new GameObject("Battle").AddComponent<SubGame>();
        battle.camera = follow;
        game.subGame = battle;
        managers.SetActive(true);
        GameManager.SetState(GameState.Playing);

        // The battle's own sticks and drag joystick, so the drive feels like a battle.
        BattleStage.EnsureControls();
        BuildBoard();

        var bullet = Resources.Load<GameObject>("Prefabs/DevDrive/Bullet")!;

        // This local hides the static field of the same name, which is why the tank is published
        // through the Player property below.
        var player = Tank("Player", new Vector3(0, 0, -5), Asset("Prefabs/DevDrive/Blue", bullet, hp: 600, range: 6, speed: 4.5), player: true);
        battle.characters.Add(player);
        Player = player;
        var targets = new[] { new Vector3(-5, 0, 2), new Vector3(4, 0, 0), new Vector3(0, 0, 5), new Vector3(6, 0, 6), new Vector3(-6, 0, -6) };
        // Hit points climb by 140 per target: 180, 320, 460, 600 and 740, so Target 5 takes the
        // longest to destroy.
        for (int i = 0; i < targets.Length; i++)
            battle.characters.Add(Tank("Target " + (i + 1), targets[i], Asset("Prefabs/DevDrive/Red", bullet, hp: 180 + 140 * i, range: 5, speed: 3), player: false));

        follow.SetPlayer(player.transform);
        follow.MoveTo(player.transform.position);
        // The scripted driver is requested only when its environment variable is 1; otherwise the
        // scene waits for real input.
        if (DevDriveScript.Requested) EngineContext.Current.GetSystem<DevDriveScript>();
    }

    const string AlwaysShownBar = "Prefabs/DevDrive/HpBar";

    static GameObject BuildAlwaysShownBar()
    {
        var bar = HpProcess.BuildTemplate();
        bar.GetComponent<HpProcess>()!.alwayShow = true;
        return bar;
    }

    /// <summary>
    /// Creates a new resource with its own stat objects on each call, while the model and bullet
    /// are looked-up or passed-in templates.
    /// </summary>
    static CharacterResource Asset(string model, GameObject bullet, double hp, double range, double speed)
    {
        var asset = ScriptableObject.CreateInstance<CharacterResource>();
        // CharacterData takes speed before range, the reverse of this method's parameters; both
        // are doubles, so the compiler would not catch a swap. The stats given as literals are the
        // same for both teams.
        asset.characterData = new CharacterData(new CharacterStat(14), new CharacterStat(hp), new CharacterStat(speed),
            new CharacterStat(range), new CharacterStat(1), new CharacterStat(25), new CharacterStat(0.35), new CharacterStat(1));
        asset.model = Resources.Load<GameObject>(model);
        asset.bulletPrefab = bullet;
        asset.height = 1.1f;
        // A driver wants to read every target's HP, not only just after a hit.
        asset.hpProcessPrefab = Resources.Load<GameObject>(AlwaysShownBar);
        return asset;
    }

    static Character Tank(string name, Vector3 at, CharacterResource asset, bool player)
    {
        var go = new GameObject(name);
        // Components are added while the object is inactive, so none starts before its siblings
        // exist. Activation follows, and Initialize runs last.
        go.SetActive(false);
        go.transform.position = at;
        var body = go.AddComponent<BoxCollider>();
        body.center = new Vector3(0, 0.5f, 0);
        // With the centre at 0.5, the box spans heights 0 to 1 and has the same footprint as the
        // hull.
        body.size = new Vector3(1.4f, 1f, 1.6f);
        var character = go.AddComponent<Character>();
        go.AddComponent<TakeHit>();
        var hp = go.AddComponent<HpView>();
        hp.getInfoResource = true;
        go.AddComponent<TakeHitEffect>();
        go.AddComponent<TakeHitDamageText>();
        if (player)
        {
            var agent = go.AddComponent<NavMeshAgent>();
            agent.radius = 0.6f;
            go.AddComponent<PlayerMover>();
            go.AddComponent<PlayerTurret>();
            go.AddComponent<PlayerAttack>();
            go.AddComponent<DevDriveShooter>();
        }
        else
        {
            // Parked targets: an attacker marks them as tanks for the turret's search; they never fire.
            go.AddComponent<Attacker>();
            go.AddComponent<CharacterName>().hieght = 2.1f;
        }
        go.SetActive(true);
        character.Initialize(character, asset);
        if (player)
        {
            var tank = (TankAnimation)character.CharacterAnimation!;
            // The muzzle belongs to the model, so it is looked up after Initialize has received
            // the asset holding that model. The name must match the one given in TankModel.
            go.GetComponent<DevDriveShooter>()!.muzzle = tank.gunBarrel!.Find("Muzzle");
        }
        return character;
    }

    static GameObject TankModel(Color[] colors)
    {
        var model = new GameObject("Tank model");
        var tank = model.AddComponent<TankAnimation>();
        tank.rotationSpeed = 0.25f;
        var hull = Part(model.transform, "Hull", new Vector3(1.4f, 0.5f, 1.6f), new Vector3(0, 0.25f, 0), colors[0]);
        hull.GetComponent<MeshRenderer>()!.blobShadow = true;
        tank.body = hull.transform;
        // The hull's top is at 0.5 and the turret's underside at 0.68 - 0.175 = 0.505, a sliver of
        // space that keeps the two faces from coinciding.
        var turret = Part(model.transform, "Turret", new Vector3(0.8f, 0.35f, 0.8f), new Vector3(0, 0.68f, 0), colors[1]);
        tank.gunBarrel = turret.transform;
        Part(turret.transform, "Barrel", new Vector3(0.18f, 0.18f, 0.9f), new Vector3(0, 0, 0.7f), colors[2]);
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(turret.transform, false);
        // Parented to the turret so it turns with the barrel. The barrel ends at 0.7 + 0.45 =
        // 1.15, so shots start 0.1 beyond its tip.
        muzzle.transform.localPosition = new Vector3(0, 0, 1.25f);
        return model;
    }

    static GameObject Part(Transform parent, string name, Vector3 size, Vector3 at, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(size);
        // Each part gets its own material, so its colour and flash amount are set apart from the
        // other parts. The flash starts at 0, showing the plain colour.
        var material = new Material { name = name, color = color };
        material.SetFloat(TakeHitEffect.FlashAmount, 0);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    static void BuildBoard()
    {
        var light = new Material { name = "Ground", color = Ground };
        var dark = new Material { name = "Ground dark", color = GroundDark };
        var tileMesh = Primitives.Cube(new Vector3(2f, 0.2f, 2f));
        // Integer division makes both loops run from -5 to 4. Tile centres then fall on odd
        // coordinates from -9 to 9, and the 2-unit tiles cover -10 to 10.
        for (int z = -Half / 2 - 1; z <= Half / 2; z++)
        for (int x = -Half / 2 - 1; x <= Half / 2; x++)
        {
            var tile = new GameObject("Tile");
            // Half the 0.2 thickness below zero, so the tiles' top faces lie exactly at height 0.
            tile.transform.position = new Vector3(x * 2 + 1, -0.1f, z * 2 + 1);
            tile.AddComponent<MeshFilter>().sharedMesh = tileMesh;
            var r = tile.AddComponent<MeshRenderer>();
            // The lowest bit gives the parity for negative sums too: -9 & 1 is 1, so the
            // checkerboard continues unbroken across the origin.
            r.sharedMaterial = ((x + z) & 1) == 0 ? light : dark;
            r.isStatic = true;
        }
        var wall = new Material { name = "Wall", color = WallColor };
        // 18 + 2 = 20, one unit more at each end than the inner width, so the walls overlap at the
        // corners and leave no gap.
        float span = Half * 2 + 2;
        Wall(new Vector3(0, 0.5f, Half + 0.5f), new Vector3(span, 1, 1), wall);
        Wall(new Vector3(0, 0.5f, -Half - 0.5f), new Vector3(span, 1, 1), wall);
        Wall(new Vector3(Half + 0.5f, 0.5f, 0), new Vector3(1, 1, span), wall);
        Wall(new Vector3(-Half - 0.5f, 0.5f, 0), new Vector3(1, 1, span), wall);

        // Cells are 0.5 wide, so 9 * 4 = 36 per side cover the 18 units between the walls,
        // starting from the (-9, -9) corner.
        int cells = Half * 4;
        var walkable = new bool[cells * cells];
        // A new bool array is all false, which would leave no cell to drive on. Parked targets are
        // not cut out of the grid.
        Array.Fill(walkable, true);
        NavMesh.BuildFromGrid(new Vector3(-Half, 0, -Half), cells, cells, 0.5f, walkable, 0.6f);
    }

    static void Wall(Vector3 at, Vector3 size, Material material)
    {
        var go = new GameObject("Wall") { tag = "TileCollision" };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    static GameObject BulletTemplate()
    {
        var go = new GameObject("Bullet");
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.15f;
        // A trigger reports overlaps without pushing what it touches, and with gravity off the
        // shot keeps its height.
        sphere.isTrigger = true;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = 0.02f;
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(new Vector3(0.18f, 0.18f, 0.36f));
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderKind.Unlit) { name = "Bullet", color = Color.Hex("#FFD25A") };
        var bullet = go.AddComponent<Bullet>();
        bullet.rigidbody = rb;
        bullet.force = 12f;
        return go;
    }
}
