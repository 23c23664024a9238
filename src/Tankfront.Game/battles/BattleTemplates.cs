using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Ai;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Battles;

/// <summary>
/// The battle's templates and code-made assets, registered under the resource names the battle
/// assets use: tank, tower and headquarters objects, their models, the shells, the colour-skin
/// textures, the battle objects of the modes and the result frames.
/// </summary>
public static class BattleTemplates
{
    public const string PlayerTank = "Prefabs/Battle/PlayerTank";
    public const string AiTank = "Prefabs/Battle/AiTank";
    /// <summary>The attack-all mode's tank: it waits in its room until the player comes near.</summary>
    public const string RoomAiTank = "Prefabs/Battle/RoomAiTank";
    public const string Tower = "Prefabs/Battle/Tower";
    public const string Center = "Prefabs/Battle/Center";
    public const string PlainBattle = "Prefabs/Battle/PlainBattle";
    public const string AttackAllBattle = "Prefabs/Battle/AttackAllBattle";
    public const string BoxBattle = "Prefabs/Battle/BoxBattle";
    /// <summary>The box battle's tank kind.</summary>
    public const string BoxEnemy = "Enemies/Raider";
    public const string ArenaBattle = "Prefabs/Battle/ArenaBattle";
    public const string ArenaWalls = "Prefabs/Battle/ArenaWalls";
    public const string ArenaHud = "Prefabs/Battle/ArenaHud";
    public const string GunSkill = "Skills/Gun";
    /// <summary>The chance (out of 100, at most this draw) that a destroyed enemy tank leaves a skill pick-up.</summary>
    public const int DropRatio = 20;
    public const string ModelPrefix = "Prefabs/Models/";
    public const string TexturePrefix = "Textures/TankColor/";

    /// <summary>The colour skins' texture names and colours.</summary>
    public static readonly (string id, Color color)[] Skins =
    [
        ("Blue", Palette.PlayerHull),
        ("Red", Palette.EnemyHull),
        ("Orange", Palette.EnemyAltHull),
        ("Green", Palette.SkinGreen),
        ("Purple", Palette.SkinPurple),
        ("Yellow", Palette.Coin),
    ];

    public static void Register()
    {
        foreach (var skin in Skins)
        {
            var s = skin;
            Resources.RegisterAsset(TexturePrefix + s.id, () => Solid(s.id, s.color));
        }
        foreach (TankShape shape in Enum.GetValues<TankShape>())
        {
            var sh = shape;
            Resources.RegisterTemplate(ModelPrefix + "Tank" + sh, () => TankModel(sh));
        }
        // The box battle's squad wears the enemy's own colours, so it needs no colour skin.
        Resources.RegisterTemplate(ModelPrefix + "RaiderTank", () => Rigged(ModelKit.Tank(TankSide.Enemy, TankShape.Standard), 0.25f));
        Resources.RegisterTemplate(ModelPrefix + "Tower", () => Rigged(ModelKit.Tower(TankSide.Enemy), 0.3f));
        Resources.RegisterTemplate(ModelPrefix + "Headquarters", () => Model(ModelKit.Headquarters(TankSide.Enemy)));
        Resources.RegisterTemplate("Prefabs/Bullets/PlayerShell", () => Shell(TankSide.Player));
        Resources.RegisterTemplate("Prefabs/Bullets/EnemyShell", () => Shell(TankSide.Enemy));
        Resources.RegisterTemplate(PlayerTank, PlayerTankTemplate);
        Resources.RegisterTemplate(AiTank, () => AiTankTemplate<AiStateManager>("AiTank"));
        Resources.RegisterTemplate(RoomAiTank, () => AiTankTemplate<AttackAllEnemyStateManager>("RoomAiTank"));
        Resources.RegisterTemplate(Tower, TowerTemplate);
        Resources.RegisterTemplate(Center, CenterTemplate);
        Resources.RegisterTemplate(PlainBattle, () => Battle<PlainBattleGame>("PlainBattle"));
        Resources.RegisterTemplate(ArenaBattle, ArenaTemplate);
        Resources.RegisterTemplate(AttackAllBattle, AttackAllTemplate);
        Resources.RegisterTemplate(BoxBattle, BoxBattleTemplate);
        Resources.RegisterTemplate(ArenaWalls, ArenaWallsTemplate);
        Resources.RegisterTemplate(ArenaHud, ArenaHudKit.Build);
        BattleHudKit.Register();
        TutorialKit.Register();
        PopupResources.Register(nameof(WinUI), WinUI.BuildTemplate);
        PopupResources.Register(nameof(WinAttackAllUI), WinAttackAllUI.BuildTemplate);
        PopupResources.Register(nameof(LoseUI), LoseUI.BuildTemplate);
        PopupResources.Register(nameof(LoseAttackAllUI), LoseAttackAllUI.BuildTemplate);
        PopupResources.Register(nameof(RevivePopup), RevivePopup.BuildTemplate);
        PopupResources.Register(nameof(BattleModePopup), BattleModePopup.BuildTemplate);
    }

    static Texture2D Solid(string id, Color color)
    {
        var t = new Texture2D(4, 4) { name = "TankColor " + id };
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                t.SetPixel(x, y, color);
        t.Apply();
        return t;
    }

    // Near-white parts, so that the colour skin's texture gives the tank its colour.
    static GameObject TankModel(TankShape shape) =>
        Rigged(ModelKit.Tank(shape, Palette.SkinHull, Palette.SkinTurret, Palette.SkinBarrel), 0.25f);

    /// <summary>
    /// The animation rig of a tank-like model: the hull and the turret turn on their own, and the
    /// gun skills mount at the muzzle, so shells leave where the barrel points.
    /// </summary>
    internal static GameObject Rigged(GameObject go, float turnSpeed)
    {
        var tank = go.AddComponent<TankAnimation>();
        tank.rotationSpeed = turnSpeed;
        tank.body = ModelKit.FindPart(go.transform, ModelKit.Body);
        tank.gunBarrel = ModelKit.FindPart(go.transform, ModelKit.Turret);
        var muzzle = ModelKit.FindPart(go.transform, ModelKit.Muzzle);
        var mounts = go.AddComponent<ModelPosition>();
        if (muzzle.IsAlive()) mounts.positionDatas.Add(new ModelPosition.PositionData { type = ModelPosition.Type.AttackAhead, positon = muzzle });
        mounts.AddTurret();
        if (muzzle.IsAlive() && tank.gunBarrel.IsAlive()) AroundMounts(mounts, tank.gunBarrel!, muzzle!);
        // Auras, blades and companions sit at the model's feet and do not turn with the hull.
        mounts.positionDatas.Add(new ModelPosition.PositionData { type = ModelPosition.Type.Body, positon = go.transform });
        return go;
    }

    static readonly (ModelPosition.Type type, float yaw)[] Around =
    [
        (ModelPosition.Type.AttackBehind, 180f),
        (ModelPosition.Type.AttackLeft, -90f),
        (ModelPosition.Type.AttackRight, 90f),
        (ModelPosition.Type.AttackLeftUpperDiagonal, -45f),
        (ModelPosition.Type.AttackRightUpperDiagonal, 45f),
        (ModelPosition.Type.AttackLeftBottomDiagonal, -135f),
        (ModelPosition.Type.AttackRightBottomDiagonal, 135f),
    ];

    // Muzzles round the turret, as far out as the barrel's, for guns that fire to the sides and back.
    static void AroundMounts(ModelPosition mounts, Transform turret, Transform muzzle)
    {
        var ahead = turret.InverseTransformPoint(muzzle.position);
        foreach (var (type, yaw) in Around)
        {
            var turn = Rotation.Euler(0, yaw, 0);
            var mount = new GameObject("Mount" + type);
            mount.transform.SetParent(turret, false);
            mount.transform.localPosition = turn.Rotate(ahead);
            mount.transform.localRotation = turn;
            mounts.positionDatas.Add(new ModelPosition.PositionData { type = type, positon = mount.transform });
        }
    }

    static GameObject Model(GameObject go)
    {
        go.AddComponent<CharacterAnimation>();
        return go;
    }

    static GameObject Shell(TankSide side)
    {
        var go = ModelKit.Bullet(side);
        go.name = side == TankSide.Player ? "PlayerShell" : "EnemyShell";
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.18f;
        sphere.isTrigger = true;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = 0.02f;
        var bullet = go.AddComponent<Bullet>();
        bullet.rigidbody = rb;
        bullet.force = 14f;
        return go;
    }

    /// <summary>The player's tank: sticks or keys drive it, the turret aims itself, the gun is a skill.</summary>
    static GameObject PlayerTankTemplate()
    {
        var go = Body<Player>("PlayerTank", "Player", agent: true);
        go.AddComponent<PlayerMover>();
        go.AddComponent<PlayerTurret>();
        go.AddComponent<PlayerAttack>();
        go.AddComponent<PlayerSkillItemTrigger>();
        DefensePanelKit.AddTrigger(go);
        var aim = go.AddComponent<TargetIcon>();
        aim.iconPrefab = Resources.Load<GameObject>(BattleHudKit.AimIcon);
        Finish(go);
        return go;
    }

    /// <summary>A computer tank: its brain drives the navigation agent and keeps the gun's attacker going.</summary>
    static GameObject AiTankTemplate<TBrain>(string name) where TBrain : FighterBrain, new()
    {
        var go = Body<Enemy>(name, "Untagged", agent: true);
        go.AddComponent<Attacker>();
        go.AddComponent<EnemyMover>();
        go.AddComponent<TBrain>();
        go.AddComponent<CharacterName>().hieght = 2.3f;
        go.AddComponent<SkillItemTrigger>();
        SkillDrop(go);
        Finish(go);
        return go;
    }

    /// <summary>A tower: the turret brain turns its gun idly and fires at whatever comes in reach.</summary>
    static GameObject TowerTemplate()
    {
        var go = Body<Enemy>("Tower", "Untagged", agent: false);
        go.AddComponent<Attacker>();
        go.AddComponent<TowerDefenseStateManager>();
        Finish(go);
        return go;
    }

    static GameObject Body<TCharacter>(string name, string tag, bool agent) where TCharacter : Character, new()
    {
        var go = new GameObject(name) { tag = tag };
        var body = go.AddComponent<BoxCollider>();
        body.center = new Vector3(0, 0.5f, 0);
        body.size = new Vector3(1.1f, 1f, 1.3f);
        if (agent)
        {
            var nav = go.AddComponent<NavMeshAgent>();
            nav.radius = 0.55f;
            nav.angularSpeed = 0f;
            nav.acceleration = 30f;
            nav.stoppingDistance = 0.1f;
            nav.updateRotation = false;
        }
        go.AddComponent<TCharacter>();
        var takeHit = go.AddComponent<TakeHit>();
        takeHit.hitSounds.Add(SoundSynth.Get(SynthSound.Clank));
        takeHit.dieSounds.Add(SoundSynth.Get(SynthSound.Wreck));
        go.AddComponent<HpView>().getInfoResource = true;
        go.AddComponent<TakeHitEffect>();
        go.AddComponent<TakeHitDamageText>();
        go.AddComponent<ActionEffectManager>();
        return go;
    }

    /// <summary>A destroyed one may leave a skill pick-up where it stood.</summary>
    public static void SkillDrop(GameObject go)
    {
        var drop = go.AddComponent<RandomSpawnerWhenDie>();
        drop.ratio = DropRatio;
        var item = Resources.Load<GameObject>(SkillTemplates.SkillItemTemplate);
        if (item.IsAlive()) drop.prefabs.Add(item!);
        else Debug.LogError(SkillTemplates.SkillItemTemplate + " is missing: " + go.name + " drops nothing.");
    }

    // The gun is a default skill: the attacker only raises its attack, each gun copy fires one shell.
    static void Finish(GameObject go)
    {
        var skiller = go.AddComponent<Skiller>();
        skiller.activeSkillDefault = true;
        var gun = Resources.Load<SkillResource>(GunSkill);
        if (gun.IsAlive()) skiller.skillDefaultResources.Add(gun);
        else Debug.LogError(GunSkill + ".json is missing: " + go.name + " has no gun.");
        go.AddComponent<ExplosionWhenDie>();
    }

    // The player and fifteen computer tanks.
    static GameObject ArenaTemplate()
    {
        var go = Battle<IOModeGame>("ArenaBattle");
        go.GetComponent<IOModeGame>()!.centerCount = 16;
        return go;
    }

    // The fog of war's map rides on the battle object; the mode sizes it to each board.
    static GameObject AttackAllTemplate()
    {
        var go = Battle<AttackAllModeGame>("AttackAllBattle");
        go.AddComponent<FogOfWarMap>();
        return go;
    }

    static GameObject BoxBattleTemplate()
    {
        var go = Battle<BoxBattleModeGame>("BoxBattle");
        var kind = Resources.Load<CharacterResource>(BoxEnemy);
        if (!kind.IsAlive())
        {
            Debug.LogError(BoxEnemy + ".json is missing: the box battle has no enemy tanks.");
            return go;
        }
        AssetCheck.Character(kind!, BoxEnemy, AssetCheck.Role.Tank);
        go.GetComponent<BoxBattleModeGame>()!.enemyResource = kind;
        return go;
    }

    static GameObject ArenaWallsTemplate()
    {
        var arena = NarrowArena.Build(Palette.ArenaWall);
        return arena.gameObject;
    }

    static GameObject CenterTemplate()
    {
        var go = new GameObject("Center");
        var body = go.AddComponent<BoxCollider>();
        body.center = new Vector3(0, 0.75f, 0);
        body.size = new Vector3(1.6f, 1.5f, 1.6f);
        go.AddComponent<Enemy>();
        go.AddComponent<TakeHit>().dieSounds.Add(SoundSynth.Get(SynthSound.Wreck));
        return go;
    }

    static GameObject Battle<T>(string name) where T : SubGame, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }
}
