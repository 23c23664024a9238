using Tankfront.Ai;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Skills;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense mode's templates, registered under the names its asset uses: the battle with
/// its road and dotted path, the exit, the slot, the defense, their models, the gate's model and the HUD.
/// </summary>
public static class DefenseTemplates
{
    public const string Battle = "Prefabs/Battle/DefenseBattle";
    public const string Exit = "Prefabs/Battle/DefenseExit";
    public const string Slot = "Prefabs/Battle/DefenseSlot";
    public const string Defense = "Prefabs/Battle/Defense";
    public const string Hud = "Prefabs/Battle/DefenseHud";
    public const string GateModel = BattleTemplates.ModelPrefix + "ZombieGate";
    public const string ExitModel = BattleTemplates.ModelPrefix + "DefenseExit";
    public const string DefenseModelPrefix = BattleTemplates.ModelPrefix + "Defense";
    public const string DotsTexture = "Textures/PathDots";

    public static void Register()
    {
        ZombieTemplates.Register();
        foreach (DefenseKind kind in Enum.GetValues<DefenseKind>())
        {
            for (int tier = 0; tier < 3; tier++)
            {
                var (k, t) = (kind, tier);
                Resources.RegisterTemplate(DefenseModelPrefix + k + t, () => BattleTemplates.Rigged(ModelKit.Defense(k, t), 0.35f));
            }
        }
        Resources.RegisterTemplate(GateModel, () => Model(ModelKit.ZombieGate()));
        Resources.RegisterTemplate(ExitModel, () => Model(ModelKit.DefenseExit()));
        Resources.RegisterAsset(DotsTexture, Dots);
        Resources.RegisterTemplate(Battle, BuildBattle);
        Resources.RegisterTemplate(Exit, BuildExit);
        Resources.RegisterTemplate(Slot, BuildSlot);
        Resources.RegisterTemplate(Defense, BuildDefense);
        Resources.RegisterTemplate(Hud, DefenseHudKit.Build);
        DefensePanelKit.Register();
    }

    static GameObject Model(GameObject go)
    {
        go.AddComponent<CharacterAnimation>();
        return go;
    }

    /// <summary>Round dots with gaps between, along a line's length.</summary>
    static Texture2D Dots()
    {
        const int w = 16, h = 8;
        var t = new Texture2D(w, h) { name = "PathDots", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f - h * 0.5f) / (h * 0.5f), dy = (y + 0.5f - h * 0.5f) / (h * 0.5f);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                t.SetPixel(x, y, d <= 0.8f ? Color.white : Color.clear);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>The battle: the road under the path and the dotted line along it, both flat on the ground.</summary>
    static GameObject BuildBattle()
    {
        var go = new GameObject("DefenseBattle");
        var battle = go.AddComponent<DefenseModeGame>();

        var road = new GameObject("Road");
        road.transform.SetParent(go.transform, false);
        var roadMesh = road.AddComponent<MeshFilter>();
        var roadRenderer = road.AddComponent<MeshRenderer>();
        roadRenderer.sharedMaterial = new Material(ShaderKind.Lit) { name = "Road", color = Color.white };
        roadRenderer.isStatic = true;
        road.AddComponent<PathRoad>().meshFilter = roadMesh;

        var path = new GameObject("Path");
        path.transform.SetParent(go.transform, false);
        // Flat on the ground: the line faces its object's forward, turned to point up.
        path.transform.localRotation = Rotation.Euler(90f, 0, 0);
        var line = path.AddComponent<LineRenderer>();
        line.alignment = LineAlignment.TransformZ;
        line.startWidth = line.endWidth = 0.32f;
        line.sharedMaterial = new Material(ShaderKind.Transparent) { name = "PathDots", color = Palette.RoadDots, mainTexture = Resources.Load<Texture2D>(DotsTexture) };
        var dots = path.AddComponent<DotsLineRenderer>();
        dots.lineRenderer = line;
        dots.ratio = 1.6f;
        battle.lineRenderer = line;
        return go;
    }

    /// <summary>The exit: a trigger (with a body of its own, since zombies have none) that charges the base for every zombie that reaches it.</summary>
    static GameObject BuildExit()
    {
        var go = new GameObject("DefenseExit");
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.6f, 0);
        box.size = new Vector3(1.6f, 1.2f, 1.6f);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        go.AddComponent<Character>();
        var end = go.AddComponent<DefenseEndPoint>();
        end.effect = Resources.Load<GameObject>(EffectTemplates.Blast);
        end.getHit = SoundSynth.Get(SynthSound.Hit);
        end.audioClips.Add(SoundSynth.Get(SynthSound.Explosion));
        var model = Resources.Load<GameObject>(ExitModel);
        if (model.IsAlive())
        {
            var look = Object.Instantiate(model!, go.transform);
            look.SetActive(true);
        }
        return go;
    }

    /// <summary>The slot: a pad beside the path, the lock shown while it is locked, a trigger the tank stops on.</summary>
    static GameObject BuildSlot()
    {
        var go = new GameObject("DefenseSlot");
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(1.8f, 1f, 1.8f);
        // A body of its own: the tank that stops on it has none.
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        ModelKit.SlotPad().transform.SetParent(go.transform, false);
        var locked = ModelKit.SlotLock();
        locked.transform.SetParent(go.transform, false);
        var slot = go.AddComponent<SlotView>();
        slot.unlockObject = locked;
        slot.upgraderAudio = SoundSynth.Get(SynthSound.LevelUp);
        return go;
    }

    /// <summary>A defense: a turret that hunts the battle's first zombie within reach; its gun is a skill, like a tank's.</summary>
    static GameObject BuildDefense()
    {
        var go = new GameObject("Defense");
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0, 0.6f, 0);
        box.size = new Vector3(1f, 1.2f, 1f);
        go.AddComponent<Enemy>();
        go.AddComponent<TakeHit>();
        go.AddComponent<HpView>().getInfoResource = true;
        go.AddComponent<Attacker>();
        go.AddComponent<DefenseEnemyStateManager>();
        var skiller = go.AddComponent<Skiller>();
        skiller.activeSkillDefault = true;
        var gun = Resources.Load<SkillResource>(BattleTemplates.GunSkill);
        if (gun.IsAlive()) skiller.skillDefaultResources.Add(gun!);
        return go;
    }
}
