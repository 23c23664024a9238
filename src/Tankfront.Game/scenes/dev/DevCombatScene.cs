/*
 * Sets up a battle that runs without a player: three tanks against three on a board with cover.
 * Build wires the camera rig, object pool, managers and SubGame first, then lays the board and
 * makes the tanks, because these are entered in the battle's character list. Asset turns a gun and
 * numbers into a tank's stats, and Tank assembles the object around them and joins it to its side
 * through a lead tank. RegisterTemplates has to run before Build, which loads the wreck by the
 * path registered there. Battle hands the running SubGame to code outside the class.
 */
using Brenn.CharacterStats;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Dev;

/// <summary>
/// Developer scene: two sides of tanks on a small walled board shoot each other until one side is
/// gone; the dead leave wrecks and debris.
/// </summary>
public static class DevCombatScene
{
    static readonly Color Ground = Color.Hex("#8FD16A");
    static readonly Color GroundDark = Color.Hex("#7BBE5A");
    static readonly Color WallColor = Color.Hex("#B7A58C");
    /// <summary>
    /// Hull, turret and barrel colours in the order Tank reads them by index, so a set needs three
    /// entries.
    /// </summary>
    static readonly Color[] BlueSide = [Color.Hex("#3C7BE0"), Color.Hex("#5A97F0"), Color.Hex("#243B6B")];
    static readonly Color[] RedSide = [Color.Hex("#E0523C"), Color.Hex("#F07A5A"), Color.Hex("#6B2A24")];
    static readonly Color Wreck = Color.Hex("#3A3A40");

    /// <summary>The battle mode of the scene, so that dead tanks are taken out.</summary>
    public static SubGame? Battle
    {
        get => battle.Value;
        private set => battle.Value = value;
    }

    static readonly ContextLocal<SubGame> battle = new();

    internal static void RegisterTemplates() => Resources.RegisterTemplate("Prefabs/Dev/Wreck", WreckTemplate);

    public static void Build()
    {
        // The list is static and outlives a scene, so it is emptied before Tank adds new gunners;
        // tanks of an earlier run could otherwise remain in it.
        DevGunner.Fighters.Clear();
        var rig = new GameObject("Camera rig");
        var cameraController = rig.AddComponent<CameraController>();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Color.Hex("#CFE6F5");
        cam.transform.SetParent(rig.transform, false);
        cam.transform.localPosition = new Vector3(0, 15f, -11f);
        cam.transform.localRotation = Rotation.Euler(55f, 0, 0);

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = Color.Hex("#FFF1D6");
        sun.transform.rotation = Rotation.Euler(52f, -35f, 0);
        RenderSettings.ambientLight = Color.Hex("#B8C8E0") * 0.62f;

        // Shots, hits and blasts are heard; the music stays quiet in this scene.
        var sound = SoundController.Instance.Alive() ?? SoundController.Build();
        sound.SetMusicVolume(0);

        GameScenes.SceneKit.ObjectPool();
        var managers = new GameObject("Managers");
        // Kept inactive while being wired, so that the managers wake only once their list and the
        // battle are in place.
        managers.SetActive(false);
        var gameManager = managers.AddComponent<GameManager>();
        var game = managers.AddComponent<Tankfront.Battles.Game>();
        gameManager.managers.Add(game);
        var battle = new GameObject("Battle").AddComponent<SubGame>();
        battle.camera = cameraController;
        game.subGame = battle;
        managers.SetActive(true);
        Battle = battle;

        BuildBoard();
        var wreck = Resources.Load<GameObject>("Prefabs/Dev/Wreck")!;

        // Each side shows a different set of guns: shells, a particle beam and a line laser, rockets.
        CharacterResource[] blueGuns =
        [
            Asset(BulletTemplates.Load(BulletTemplates.Bullet), damage: 6, hpmax: 140, armor: 2, attackSpeed: 0.55),
            Asset(BulletTemplates.Load(BulletTemplates.LaserBeam), damage: 9, hpmax: 140, armor: 2, attackSpeed: 0.8),
            Asset(BulletTemplates.Load(BulletTemplates.Bullet), damage: 6, hpmax: 140, armor: 2, attackSpeed: 0.55),
        ];
        CharacterResource[] redGuns =
        [
            Asset(BulletTemplates.Load(BulletTemplates.Bullet), damage: 5, hpmax: 170, armor: 1, attackSpeed: 0.45),
            Asset(BulletTemplates.Load(BulletTemplates.Rocket), damage: 14, hpmax: 170, armor: 1, attackSpeed: 1.4),
            Asset(BulletTemplates.Load(BulletTemplates.Laser), damage: 8, hpmax: 170, armor: 1, attackSpeed: 0.7),
        ];
        // The first tank of a side is the source of the others, so each side is one team.
        Character? blueLead = null, redLead = null;
        // The tanks stand at x = -4, 0 and 4, with the sides facing each other from z = -5.5 and
        // 5.5. Both gun arrays are read by i, so a longer loop needs longer arrays.
        for (int i = 0; i < 3; i++)
        {
            var blue = Tank("Blue " + (i + 1), new Vector3(-4 + i * 4, 0, -5.5f), 0f, blueGuns[i], blueLead, BlueSide, wreck);
            if (!blueLead.IsAlive()) blueLead = blue;
            battle.characters.Add(blue);
            var red = Tank("Red " + (i + 1), new Vector3(-4 + i * 4, 0, 5.5f), 180f, redGuns[i], redLead, RedSide, wreck);
            if (!redLead.IsAlive()) redLead = red;
            battle.characters.Add(red);
        }
    }

    /// <summary>A character asset with the given gun and stat line (move speed 3, crit 10, no piercing).</summary>
    public static CharacterResource Asset(GameObject bullet, double damage, double hpmax, double armor, double attackSpeed,
        double attackRange = 14, double armorPiercing = 1)
    {
        var asset = ScriptableObject.CreateInstance<CharacterResource>();
        // The arguments are positional and share one type, so a swapped pair would still compile.
        // The order is damage, hit points, move speed, attack range, armor, crit, attack speed,
        // armor piercing.
        asset.characterData = new CharacterData(new CharacterStat(damage), new CharacterStat(hpmax), new CharacterStat(3),
            new CharacterStat(attackRange), new CharacterStat(armor), new CharacterStat(10), new CharacterStat(attackSpeed),
            new CharacterStat(armorPiercing));
        asset.bulletPrefab = bullet;
        return asset;
    }

    /// <summary>
    /// A fighting tank: a solid body, hit taking, an attack rhythm and a gun on a turret that aims at
    /// the nearest enemy. With colours it gets a hull, turret and barrel; without, it is invisible
    /// (the benchmark's tanks). With a wreck it explodes, leaves the wreck and shakes the camera when it dies.
    /// </summary>
    public static Character Tank(string name, Vector3 position, float yaw, CharacterResource asset, Character? lead,
        Color[]? colors = null, GameObject? wreck = null, bool immortal = false)
    {
        var go = new GameObject(name);
        // Inactive until the parts are attached and the fields set, so no component wakes without
        // its turret, muzzle or death effects.
        go.SetActive(false);
        go.transform.position = position;
        go.transform.rotation = Rotation.Euler(0, yaw, 0);
        // Added with or without colours, so an invisible tank can be hit too. At height 1 and
        // centre 0.5 the box stands on y = 0, and its footprint equals the hull's.
        var body = go.AddComponent<BoxCollider>();
        body.center = new Vector3(0, 0.5f, 0);
        body.size = new Vector3(1.4f, 1f, 1.6f);
        Transform turret;
        if (colors is not null)
        {
            var hull = Part(go.transform, "Hull", new Vector3(1.4f, 0.5f, 1.6f), new Vector3(0, 0.25f, 0), colors[0]);
            hull.GetComponent<MeshRenderer>()!.blobShadow = true;
            turret = Part(go.transform, "Turret", new Vector3(0.8f, 0.35f, 0.8f), new Vector3(0, 0.68f, 0), colors[1]).transform;
            Part(turret, "Barrel", new Vector3(0.18f, 0.18f, 0.9f), new Vector3(0, 0, 0.7f), colors[2]);
        }
        else
        {
            turret = new GameObject("Turret").transform;
            turret.SetParent(go.transform, false);
            turret.localPosition = new Vector3(0, 0.68f, 0);
        }
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(turret, false);
        // Just past the barrel, whose centre at 0.7 and length of 0.9 put its tip at 1.15. As a
        // child of the turret it turns with the aim.
        muzzle.transform.localPosition = new Vector3(0, 0, 1.25f);

        // Tanks of both sides are of this type; the lead given to Initialize decides the team, not
        // the class.
        var character = go.AddComponent<Enemy>();
        go.AddComponent<TakeHit>().isImmortal = immortal;
        go.AddComponent<Attacker>();
        var gunner = go.AddComponent<DevGunner>();
        gunner.turret = turret;
        gunner.muzzle = muzzle.transform;
        // Without a wreck the explosion and the camera shake are left out as well, so a wreck that
        // failed to load also silences those.
        if (wreck.IsAlive())
        {
            go.AddComponent<ExplosionWhenDie>().effects.Add(EffectTemplates.Load(EffectTemplates.Explosion));
            var spawner = go.AddComponent<SpawnerWhenDie>();
            spawner.prefabs.Add(wreck);
            spawner.alwayVisiable = true;
            go.AddComponent<DestroyShake>();
        }
        go.SetActive(true);
        // Runs after activation, when the components are awake. A tank without a living lead is
        // its own source and so starts a team; Build passes the first tank of a side to the two
        // after it.
        character.Initialize(lead.Alive() ?? character, asset);
        return character;
    }

    static GameObject Part(Transform parent, string name, Vector3 size, Vector3 at, Color color) =>
        ModelKit.Block(parent, name, size, at, color);

    static void BuildBoard()
    {
        var light = new Material { name = "Ground", color = Ground };
        var dark = new Material { name = "Ground dark", color = GroundDark };
        var tileMesh = Primitives.Cube(new Vector3(2f, 0.2f, 2f));
        // Ten by ten tiles, each 2 wide, with centres from -9 to 9, so the floor spans -10 to 10
        // both ways. Tiles 0.2 thick at y = -0.1 put its surface at 0.
        for (int z = -5; z < 5; z++)
        {
            for (int x = -5; x < 5; x++)
            {
                var tile = new GameObject("Tile");
                tile.AddComponent<MeshFilter>().sharedMesh = tileMesh;
                // The lowest bit gives the checker pattern for negative sums too: -9 & 1 is 1,
                // where -9 % 2 would be -1.
                tile.AddComponent<MeshRenderer>().sharedMaterial = ((x + z) & 1) == 0 ? light : dark;
                tile.transform.position = new Vector3(x * 2 + 1, -0.1f, z * 2 + 1);
            }
        }
        var wall = new Material { name = "Wall", color = WallColor };
        // Walls 1 thick at 10.5 have their inner face at 10, on the floor's edge. This pair is 22
        // long to close the corners; the other two, 20 long, fit between.
        Wall(new Vector3(0, 0.5f, 10.5f), new Vector3(22, 1, 1), wall, "Limit");
        Wall(new Vector3(0, 0.5f, -10.5f), new Vector3(22, 1, 1), wall, "Limit");
        Wall(new Vector3(10.5f, 0.5f, 0), new Vector3(1, 1, 20), wall, "Limit");
        Wall(new Vector3(-10.5f, 0.5f, 0), new Vector3(1, 1, 20), wall, "Limit");
        // Cover in the middle: bullets stop on it.
        Wall(new Vector3(-2f, 0.5f, 0), new Vector3(2, 1, 1), wall, "TileCollision");
        // The two blocks cover x from -3 to -1 and from 2.5 to 3.5, so the straight lines between
        // opposite starting places stay open while some diagonal shots are stopped.
        Wall(new Vector3(3f, 0.5f, 0.5f), new Vector3(1, 1, 1), wall, "TileCollision");
    }

    static void Wall(Vector3 at, Vector3 size, Material material, string tag)
    {
        var go = new GameObject("Wall") { tag = tag };
        go.transform.position = at;
        // Collider and mesh take the same size, so shots stop where the wall is drawn.
        go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    /// <summary>
    /// Only a mesh and a material: with no collider, the template gives a wreck nothing that would
    /// block shots or tanks.
    /// </summary>
    static GameObject WreckTemplate()
    {
        var go = new GameObject("Wreck");
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(new Vector3(1.3f, 0.25f, 1.5f));
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = "Wreck", color = Wreck };
        return go;
    }
}
