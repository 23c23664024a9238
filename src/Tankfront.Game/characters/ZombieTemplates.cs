using Tankfront.Ai;
using Tankfront.Core;
using Tankfront.Engine.Animation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Characters;

/// <summary>
/// The zombies' templates and code-made assets: the battle zombie, its three models with their
/// clips, the face parts, the level skins and the debris a zombie breaks into.
/// </summary>
public static class ZombieTemplates
{
    public const string Zombie = "Prefabs/Battle/Zombie";
    public const string Debris = "Prefabs/Zombie/Debris";
    public const string EyesPrefix = "Prefabs/Zombie/Eyes";
    public const string MouthPrefix = "Prefabs/Zombie/Mouth";
    public const string SkinPrefix = "Textures/ZombieSkin/";
    public const string ModelPrefix = "Prefabs/Models/Zombie";
    public const int EyeKinds = 3, MouthKinds = 3, SkinKinds = 4;
    /// <summary>Layer of the trip sensor: scans pass it by, and it meets neither zombies nor other sensors.</summary>
    public const int SensorLayer = 2;
    /// <summary>Layer of the zombies' bodies: shots and scans meet them as any other.</summary>
    public const int ZombieLayer = 9;
    const float Step = 0.4f;

    static readonly ContextLocal<AnimatorController> controller = new();
    static readonly ContextLocal<AnimatorController> debrisController = new();
    static readonly ContextLocal<Material> faceMaterial = new();

    public static void Register()
    {
        foreach (ZombieSize size in Enum.GetValues<ZombieSize>())
        {
            var s = size;
            Resources.RegisterTemplate(ModelPrefix + s, () => Model(s));
        }
        for (int i = 0; i < EyeKinds; i++)
        {
            int k = i;
            Resources.RegisterTemplate(EyesPrefix + k, () => ModelKit.ZombieEyes(k));
            Resources.RegisterTemplate(MouthPrefix + k, () => ModelKit.ZombieMouth(k));
        }
        for (int i = 0; i < SkinKinds; i++)
        {
            int k = i;
            Resources.RegisterAsset(SkinPrefix + k, () => ModelKit.ZombieSkinTexture(k));
        }
        Resources.RegisterTemplate(Debris, BuildDebris);
        Resources.RegisterTemplate(Zombie, BuildZombie);
    }

    /// <summary>
    /// The zombie of the defense battle: a solid box that shots and scans meet, the walk, the queue
    /// marker, the bite, the brain, the skin, the hit flash, an HP bar and the debris when it dies.
    /// </summary>
    static GameObject BuildZombie()
    {
        var go = new GameObject("Zombie") { layer = ZombieLayer };
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0, 0.55f, 0);
        box.size = new Vector3(0.7f, 1.1f, 0.6f);
        go.AddComponent<Enemy>();
        go.AddComponent<ZombieMover>();
        // The walkers queue behind each other: the queue counts what carries a follow-line mover.
        go.AddComponent<FollowLineMover>();
        go.AddComponent<ZombieAttacker>();
        go.AddComponent<ZombieTakeHit>();
        go.AddComponent<ZombieStateManager>();
        var skin = go.AddComponent<ZombieSkin>();
        for (int i = 0; i < SkinKinds; i++)
        {
            var t = Resources.Load<Texture2D>(SkinPrefix + i);
            if (t.IsAlive()) skin.skins.Add(t!);
        }
        go.AddComponent<ZombieTakeHitEffect>();
        go.AddComponent<HpView>().getInfoResource = true;
        go.AddComponent<TakeHitDamageText>();
        var spawner = go.AddComponent<SpawnerWhenDie>();
        spawner.useScaleOnResource = true;
        var debris = Resources.Load<GameObject>(Debris);
        if (debris.IsAlive()) spawner.prefabs.Add(debris!);

        var sensor = new GameObject("Sensor") { layer = SensorLayer };
        sensor.transform.SetParent(go.transform, false);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        // Inside the body's box, so a ray always meets the body first.
        sphere.radius = 0.25f;
        sphere.center = new Vector3(0, 0.5f, 0);
        var body = sensor.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        sensor.AddComponent<ZombieTripSensor>();
        return go;
    }

    /// <summary>
    /// The sensors of a crowd would meet every zombie they pass: only the player's tank (and what
    /// else stands on the plain layer) is theirs to meet. Called by the battle that spawns zombies.
    /// </summary>
    public static void SeparateLayers()
    {
        Physics.IgnoreLayerCollision(SensorLayer, ZombieLayer);
        Physics.IgnoreLayerCollision(SensorLayer, SensorLayer);
    }

    /// <summary>A model of one size: the figure, its animator with the walk, bite, idle and trip clips, and its random face.</summary>
    static GameObject Model(ZombieSize size)
    {
        var go = ModelKit.BattleZombie(size);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        // Switched off out of the camera's reach and on again where it left off.
        animator.keepAnimatorStateOnDisable = true;
        var animation = go.AddComponent<ZombieAnimation>();
        animation.animator = animator;
        var face = go.AddComponent<ZombieFace>();
        face.faceRoot = ModelKit.FindPart(go.transform, ModelKit.Face);
        face.faceMaterial = FaceMaterial();
        for (int i = 0; i < EyeKinds; i++) Add(face.eyePrefabs, EyesPrefix + i);
        for (int i = 0; i < MouthKinds; i++) Add(face.mouthPrefabs, MouthPrefix + i);
        return go;
    }

    static void Add(List<GameObject> list, string name)
    {
        var t = Resources.Load<GameObject>(name);
        if (t.IsAlive()) list.Add(t!);
    }

    /// <summary>Face parts glow in their own vertex colours.</summary>
    static Material FaceMaterial()
    {
        var m = faceMaterial.Value;
        if (m.IsAlive()) return m!;
        return faceMaterial.Value = new Material(ShaderKind.Unlit) { name = "Zombie face", color = Color.white };
    }

    // ---- clips: a part that turns far gets all three angles, so no decomposition of its rotation is read back ----

    static AnimatorController Controller()
    {
        var kept = controller.Value;
        if (kept.IsAlive()) return kept!;
        var c = new AnimatorController { name = "Zombie" };
        c.AddParameter(ZombieAnimation.MoveSpeedParameter, AnimatorControllerParameterType.Float).defaultFloat = 0.5f;
        var layer = c.baseLayer;
        var run = layer.AddState("zombie_run", Run());
        run.speedParameter = ZombieAnimation.MoveSpeedParameter;
        run.speedParameterActive = true;
        layer.AddState("zombie_eat", Eat());
        layer.AddState("zombie_idle_a", Idle());
        layer.AddState("common_trip", Trip());
        return controller.Value = c;
    }

    const float Hip = 0.42f;

    /// <summary>A loose shamble: legs swinging, arms reaching and swaying against them, the body rocking.</summary>
    static AnimationClip Run()
    {
        float t = Step;
        var clip = new AnimationClip("zombie_run", WrapMode.Loop);
        Swing(clip, ModelKit.LegLeft, t, [30, 0, -30, 0, 30]);
        Swing(clip, ModelKit.LegRight, t, [-30, 0, 30, 0, -30]);
        Turn(clip, "Body/" + ModelKit.ArmLeft, t, [-70, -78, -88, -78, -70], null, null);
        Turn(clip, "Body/" + ModelKit.ArmRight, t, [-74, -66, -56, -66, -74], null, null);
        Turn(clip, ModelKit.Body, t, [12, 16, 12, 16, 12], null, [-5, 0, 5, 0, -5]);
        clip.SetCurve(ModelKit.Body, "localPosition.y", Keys(t, Hip, Hip + 0.035f, Hip, Hip + 0.035f, Hip));
        return clip;
    }

    /// <summary>Both arms chopping down in turn, the body leaning into it.</summary>
    static AnimationClip Eat()
    {
        const float t = 0.6f;
        var clip = new AnimationClip("zombie_eat", WrapMode.Loop);
        Turn(clip, "Body/" + ModelKit.ArmLeft, t, [-105, -40, -105], null, null);
        Turn(clip, "Body/" + ModelKit.ArmRight, t, [-40, -105, -40], null, null);
        Turn(clip, ModelKit.Body, t, [12, 26, 12], null, null);
        return clip;
    }

    static AnimationClip Idle()
    {
        const float t = 2f;
        var clip = new AnimationClip("zombie_idle_a", WrapMode.Loop);
        Turn(clip, ModelKit.Body, t, [12, 14, 12], null, [-3, 3, -3]);
        Turn(clip, "Body/" + ModelKit.ArmLeft, t, [-78, -72, -78], null, null);
        Turn(clip, "Body/" + ModelKit.ArmRight, t, [-66, -72, -66], null, null);
        return clip;
    }

    /// <summary>A stumble: pitched forward with the arms thrown up, a knee giving way, then upright again. Plays once.</summary>
    static AnimationClip Trip()
    {
        const float t = 0.8f;
        var clip = new AnimationClip("common_trip", WrapMode.Once);
        Turn(clip, ModelKit.Body, t, [12, 55, 40, 20, 12], null, [0, -8, 6, 0, 0]);
        clip.SetCurve(ModelKit.Body, "localPosition.y", Keys(t, Hip, Hip - 0.12f, Hip - 0.08f, Hip, Hip));
        Turn(clip, "Body/" + ModelKit.ArmLeft, t, [-78, -160, -130, -90, -78], null, null);
        Turn(clip, "Body/" + ModelKit.ArmRight, t, [-66, -150, -140, -80, -66], null, null);
        Turn(clip, ModelKit.LegLeft, t, [0, -35, -20, 0, 0], null, null);
        Turn(clip, ModelKit.LegRight, t, [0, 20, 10, 0, 0], null, null);
        return clip;
    }

    /// <summary>
    /// A swing about the part's own x only: for parts that turn well short of a quarter turn, whose
    /// angles read back as they were written.
    /// </summary>
    static void Swing(AnimationClip clip, string path, float length, float[] x) => clip.SetCurve(path, "localEulerAngles.x", Keys(length, x));

    /// <summary>Curves of all three angles of a part over evenly spaced keys; a missing list holds that angle at 0.</summary>
    static void Turn(AnimationClip clip, string path, float length, float[] x, float[]? y, float[]? z)
    {
        clip.SetCurve(path, "localEulerAngles.x", Keys(length, x));
        clip.SetCurve(path, "localEulerAngles.y", y is null ? AnimationCurve.Constant(0, length, 0) : Keys(length, y));
        clip.SetCurve(path, "localEulerAngles.z", z is null ? AnimationCurve.Constant(0, length, 0) : Keys(length, z));
    }

    /// <summary>Evenly spaced keys from 0 to <paramref name="length"/>, each eased in and out.</summary>
    static AnimationCurve Keys(float length, params float[] values)
    {
        var keys = new Keyframe[values.Length];
        for (int i = 0; i < values.Length; i++) keys[i] = new Keyframe(length * i / (values.Length - 1), values[i]);
        return new AnimationCurve(keys);
    }

    // ---- debris ----

    /// <summary>Head, torso, arms, legs and two scraps in one material, flung apart by one of eight clips, returned to the pool after the fall.</summary>
    static GameObject BuildDebris()
    {
        var go = ModelKit.ZombieDebris(out var first);
        var recycle = go.AddComponent<DelayRecycle>();
        recycle.lifeTime = 1.2f;
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = DebrisController();
        var broken = go.AddComponent<ZombieBroken>();
        broken.animator = animator;
        broken.skinnedMeshRenderer = first;
        return go;
    }

    static AnimatorController DebrisController()
    {
        var kept = debrisController.Value;
        if (kept.IsAlive()) return kept!;
        var c = new AnimatorController { name = "Zombie debris" };
        // A fixed draw, not the game's random source: the clips are content, the same in every run.
        var rng = new System.Random(1507);
        for (int i = 0; i < 8; i++) c.baseLayer.AddState("broken_" + i, Fling("broken_" + i, rng));
        return debrisController.Value = c;
    }

    /// <summary>Every piece thrown out and up from where it sat, spinning, bouncing once and shrinking away.</summary>
    static AnimationClip Fling(string name, System.Random rng)
    {
        const float t = 1.1f;
        var clip = new AnimationClip(name, WrapMode.Once);
        foreach (var (piece, rest) in ModelKit.ZombieDebrisRest)
        {
            float angle = (float)(rng.NextDouble() * MathF.Tau);
            float reach = 0.8f + (float)rng.NextDouble() * 1.4f;
            float up = 0.6f + (float)rng.NextDouble() * 0.9f;
            var end = rest + new Vector3(MathF.Cos(angle) * reach, 0, MathF.Sin(angle) * reach);
            end.Y = 0.06f;
            var mid = Vector3.Lerp(rest, end, 0.5f);
            clip.SetCurve(piece, "localPosition.x", Keys(t, rest.X, mid.X, end.X, end.X, end.X));
            clip.SetCurve(piece, "localPosition.z", Keys(t, rest.Z, mid.Z, end.Z, end.Z, end.Z));
            clip.SetCurve(piece, "localPosition.y", Keys(t, rest.Y, rest.Y + up, end.Y, end.Y + 0.15f, end.Y));
            float spin = 200 + (float)rng.NextDouble() * 360;
            Turn(clip, piece, t, [0, spin * 0.5f, spin, spin, spin], [0, spin * 0.3f, spin * 0.6f, spin * 0.6f, spin * 0.6f], null);
            clip.SetCurve(piece, "localScale.x", Scale(t, ModelKit.ZombieDebrisSize(piece).X));
            clip.SetCurve(piece, "localScale.y", Scale(t, ModelKit.ZombieDebrisSize(piece).Y));
            clip.SetCurve(piece, "localScale.z", Scale(t, ModelKit.ZombieDebrisSize(piece).Z));
        }
        return clip;
    }

    /// <summary>Full size until late in the fall, then gone.</summary>
    static AnimationCurve Scale(float length, float size) =>
        new(new Keyframe(0, size), new Keyframe(length * 0.7f, size), new Keyframe(length, 0));
}
