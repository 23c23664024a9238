using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Metagame;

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
    public const string Tower = "Prefabs/Battle/Tower";
    public const string Center = "Prefabs/Battle/Center";
    public const string PlainBattle = "Prefabs/Battle/PlainBattle";
    public const string ModelPrefix = "Prefabs/Models/";
    public const string TexturePrefix = "Textures/TankColor/";

    /// <summary>The colour skins' texture names and colours.</summary>
    public static readonly (string id, Color color)[] Skins =
    [
        ("Blue", Palette.PlayerHull),
        ("Red", Palette.EnemyHull),
        ("Orange", Palette.EnemyAltHull),
        ("Green", Color.Hex("#4FB548")),
        ("Purple", Color.Hex("#8E5AD8")),
        ("Yellow", Palette.Coin),
    ];

    static readonly object gate = new();
    static bool registered;

    public static void Register()
    {
        lock (gate)
        {
            if (registered) return;
            registered = true;
        }
        SquareView.RegisterTemplate();
        RewardGetItem.Register();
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
        Resources.RegisterTemplate(ModelPrefix + "Tower", () => Model(ModelKit.Tower(TankSide.Enemy)));
        Resources.RegisterTemplate(ModelPrefix + "Headquarters", () => Model(ModelKit.Headquarters(TankSide.Enemy)));
        Resources.RegisterTemplate("Prefabs/Bullets/PlayerShell", () => Shell(TankSide.Player));
        Resources.RegisterTemplate("Prefabs/Bullets/EnemyShell", () => Shell(TankSide.Enemy));
        Resources.RegisterTemplate(PlayerTank, () => Fighter<Player, PlayerAttack>("PlayerTank", true, true));
        Resources.RegisterTemplate(AiTank, () => Fighter<Enemy, Attacker>("AiTank", true, false));
        Resources.RegisterTemplate(Tower, () => Fighter<Enemy, Attacker>("Tower", false, false));
        Resources.RegisterTemplate(Center, CenterTemplate);
        Resources.RegisterTemplate(PlainBattle, () => Battle<PlainBattleGame>("PlainBattle"));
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
    static GameObject TankModel(TankShape shape)
    {
        var go = ModelKit.Tank(shape, Color.Hex("#F4F4F4"), Color.Hex("#FFFFFF"), Color.Hex("#5A5A60"));
        go.AddComponent<TankAnimation>();
        return go;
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

    static GameObject Fighter<TCharacter, TAttacker>(string name, bool canMove, bool player)
        where TCharacter : Character, new() where TAttacker : Attacker, new()
    {
        var go = new GameObject(name);
        if (player) go.tag = "Player";
        var body = go.AddComponent<BoxCollider>();
        body.center = new Vector3(0, 0.5f, 0);
        body.size = new Vector3(1.1f, 1f, 1.3f);
        go.AddComponent<TCharacter>();
        go.AddComponent<TakeHit>();
        go.AddComponent<TAttacker>();
        if (player) go.AddComponent<PlayerTurret>();
        var pilot = go.AddComponent<TankPilot>();
        pilot.canMove = canMove;
        pilot.playerControlled = player;
        go.AddComponent<ExplosionWhenDie>();
        return go;
    }

    static GameObject CenterTemplate()
    {
        var go = new GameObject("Center");
        var body = go.AddComponent<BoxCollider>();
        body.center = new Vector3(0, 0.75f, 0);
        body.size = new Vector3(1.6f, 1.5f, 1.6f);
        go.AddComponent<Enemy>();
        go.AddComponent<TakeHit>();
        return go;
    }

    static GameObject Battle<T>(string name) where T : SubGame, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }
}
