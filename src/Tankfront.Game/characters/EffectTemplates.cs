using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Resources;
using static Tankfront.Engine.Particles.ParticleSystem;

namespace Tankfront.Characters;

/// <summary>
/// The game's short combat effects, built in code as pooled particle templates: muzzle flashes,
/// hit sparks, blasts, the tank explosion with bouncing debris, and the rocket target marker.
/// Loud and short: every one is a burst that is over in well under a second (debris in about one).
/// </summary>
public static class EffectTemplates
{
    public const string MuzzleFlash = "Prefabs/Effects/MuzzleFlash";
    public const string HitSpark = "Prefabs/Effects/HitSpark";
    public const string Blast = "Prefabs/Effects/Blast";
    public const string Explosion = "Prefabs/Effects/Explosion";
    public const string TargetMarker = "Prefabs/Effects/TargetMarker";
    public const string CrateBreak = "Prefabs/Effects/CrateBreak";

    public static readonly Color FlashWhite = Palette.FlashWhite;
    public static readonly Color FlashYellow = Palette.Shell;
    public static readonly Color FireOrange = Palette.FireOrange;
    public static readonly Color FireRed = Palette.FireRed;
    public static readonly Color Smoke = Palette.BlastSmoke;
    public static readonly Color DebrisDark = Palette.MineBody;
    public static readonly Color DebrisHot = Palette.DebrisHot;
    public static readonly Color MarkerRed = Palette.MarkerRed;

    internal static void Register()
    {
        Resources.RegisterTemplate(MuzzleFlash, BuildMuzzleFlash);
        Resources.RegisterTemplate(HitSpark, BuildHitSpark);
        Resources.RegisterTemplate(Blast, BuildBlast);
        Resources.RegisterTemplate(Explosion, BuildExplosion);
        Resources.RegisterTemplate(TargetMarker, BuildTargetMarker);
        Resources.RegisterTemplate(CrateBreak, BuildCrateBreak);
    }

    public static GameObject Load(string name) =>
        Resources.Load<GameObject>(name).Alive() ?? throw new InvalidOperationException($"no effect template {name}");

    static GameObject BuildMuzzleFlash()
    {
        var go = Root("MuzzleFlash", 0.3f);
        Flash(go.transform, 0.9f, 0.06f, FlashWhite);
        // A short cone of flame along the barrel (+Z: the effect takes the bullet's facing).
        var flame = Emitter(go.transform, "Flame", 12);
        var m = flame.main;
        m.startLifetime = new MinMaxCurve(0.06f, 0.12f);
        m.startSpeed = new MinMaxCurve(2.5f, 5.5f);
        m.startSize = new MinMaxCurve(0.28f, 0.5f);
        m.startColor = new MinMaxGradient(FlashYellow, FlashWhite);
        flame.shape.shapeType = ParticleSystemShapeType.Cone;
        flame.shape.angle = 18f;
        flame.shape.radius = 0.05f;
        Burst(flame, 8);
        Shrink(flame);
        Fade(flame, FlashWhite, FireOrange);
        Puff(go.transform, 3, 0.25f, 0.35f);
        return go;
    }

    static GameObject BuildHitSpark()
    {
        var go = Root("HitSpark", 0.35f);
        Flash(go.transform, 0.8f, 0.07f, FlashWhite);
        // Faces back along the flight, so the sparks fly back towards the shooter.
        var sparks = Sparks(go.transform, 10, 3f, 7f, 0.12f, 0.28f);
        sparks.shape.shapeType = ParticleSystemShapeType.Hemisphere;
        sparks.shape.radius = 0.05f;
        return go;
    }

    static GameObject BuildBlast()
    {
        var go = Root("Blast", 0.9f);
        Flash(go.transform, 2.2f, 0.09f, FlashYellow);
        Fireball(go.transform, 10, 0.35f, 0.6f, 1.1f);
        Sparks(go.transform, 10, 4f, 8f, 0.2f, 0.4f);
        Puff(go.transform, 5, 0.6f, 0.9f);
        return go;
    }

    static GameObject BuildExplosion()
    {
        var go = Root("Explosion", 1.4f);
        Flash(go.transform, 3.5f, 0.1f, FlashWhite);
        Fireball(go.transform, 18, 0.5f, 0.9f, 1.7f);
        Sparks(go.transform, 16, 5f, 9f, 0.2f, 0.45f);
        Puff(go.transform, 10, 0.9f, 1.3f);
        Debris(go.transform, 14, DebrisDark, DebrisHot);
        // A fresh copy per death (placed only near the camera), so it is heard as it appears.
        var boom = go.AddComponent<QuickPlaySfx>();
        boom.playWhenActive = true;
        boom.audioClip = SoundSynth.Get(SynthSound.Explosion);
        return go;
    }

    // A crate bursts into planks and dust, without fire.
    static GameObject BuildCrateBreak()
    {
        var go = Root("CrateBreak", 1.2f);
        Puff(go.transform, 6, 0.5f, 0.8f);
        Debris(go.transform, 12, Palette.CrateWood, Palette.CrateBand);
        return go;
    }

    static GameObject BuildTargetMarker()
    {
        var go = new GameObject("TargetMarker");
        // A ring of red dots on the ground, pulsing while the rocket is on its way.
        var ring = go.AddComponent<ParticleSystem>();
        var m = ring.main;
        m.loop = true;
        m.duration = 1f;
        m.simulationSpace = ParticleSystemSimulationSpace.Local;
        m.startLifetime = 0.5f;
        m.startSpeed = 0f;
        m.startSize = 0.16f;
        m.startColor = MarkerRed;
        m.maxParticles = 40;
        ring.emission.rateOverTime = 60f;
        ring.shape.shapeType = ParticleSystemShapeType.Circle;
        ring.shape.radius = 0.7f;
        ring.shape.radiusThickness = 0f;
        ring.shape.rotation = new Vector3(90, 0, 0);
        Fade(ring, MarkerRed, MarkerRed);
        return go;
    }

    // ---- pieces ----

    /// <summary>An effect root that returns itself to the pool after its life (a plain copy is destroyed then).</summary>
    static GameObject Root(string name, float life)
    {
        var go = new GameObject(name);
        go.AddComponent<DelayRecycle>().lifeTime = life;
        return go;
    }

    /// <summary>A one-shot burst emitter in world space: what it threw stays where it flew when the effect is parked.</summary>
    internal static ParticleSystem Emitter(Transform parent, string name, int max)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        var m = ps.main;
        m.loop = false;
        m.duration = 0.1f;
        m.simulationSpace = ParticleSystemSimulationSpace.World;
        m.maxParticles = max;
        ps.emission.rateOverTime = 0f;
        return ps;
    }

    internal static void Burst(ParticleSystem ps, int count) => ps.emission.SetBursts([new ParticleSystem.Burst(0, count)]);

    internal static void Shrink(ParticleSystem ps)
    {
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new MinMaxCurve(1, AnimationCurve.Linear(0, 1, 1, 0.1f));
    }

    static void Grow(ParticleSystem ps, float from, float to)
    {
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new MinMaxCurve(1, AnimationCurve.Linear(0, from, 1, to));
    }

    /// <summary>Colour over life from <paramref name="start"/> to <paramref name="end"/>, fading out at the end.</summary>
    internal static void Fade(ParticleSystem ps, Color start, Color end, float holdUntil = 0.5f)
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(start, 0), new GradientColorKey(end, 1)],
            [new GradientAlphaKey(1, 0), new GradientAlphaKey(1, holdUntil), new GradientAlphaKey(0, 1)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new MinMaxGradient(g);
    }

    /// <summary>One big short-lived quad: the white pop of a shot or a hit.</summary>
    static void Flash(Transform parent, float size, float life, Color color)
    {
        var flash = Emitter(parent, "Flash", 1);
        var m = flash.main;
        m.startLifetime = life;
        m.startSpeed = 0f;
        m.startSize = size;
        m.startColor = color;
        flash.shape.enabled = false;
        Burst(flash, 1);
        Grow(flash, 0.6f, 1.2f);
        Fade(flash, color, color, 0.3f);
    }

    static ParticleSystem Sparks(Transform parent, int count, float speedMin, float speedMax, float lifeMin, float lifeMax)
    {
        var sparks = Emitter(parent, "Sparks", count);
        var m = sparks.main;
        m.startLifetime = new MinMaxCurve(lifeMin, lifeMax);
        m.startSpeed = new MinMaxCurve(speedMin, speedMax);
        m.startSize = new MinMaxCurve(0.08f, 0.18f);
        m.startColor = new MinMaxGradient(FlashWhite, FlashYellow);
        m.gravityModifier = 1.2f;
        sparks.shape.shapeType = ParticleSystemShapeType.Sphere;
        sparks.shape.radius = 0.1f;
        Burst(sparks, count);
        Shrink(sparks);
        Fade(sparks, FlashWhite, FireOrange, 0.6f);
        return sparks;
    }

    static void Fireball(Transform parent, int count, float lifeMin, float lifeMax, float size)
    {
        var fire = Emitter(parent, "Fireball", count);
        var m = fire.main;
        m.startLifetime = new MinMaxCurve(lifeMin, lifeMax);
        m.startSpeed = new MinMaxCurve(0.8f, 3f);
        m.startSize = new MinMaxCurve(size * 0.55f, size);
        m.startColor = new MinMaxGradient(FlashYellow, FireOrange);
        fire.shape.shapeType = ParticleSystemShapeType.Sphere;
        fire.shape.radius = 0.35f;
        fire.shape.position = new Vector3(0, 0.4f, 0);
        Burst(fire, count);
        Grow(fire, 0.7f, 1.3f);
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(FlashWhite, 0), new GradientColorKey(FireOrange, 0.3f), new GradientColorKey(FireRed, 0.7f), new GradientColorKey(Smoke, 1)],
            [new GradientAlphaKey(1, 0), new GradientAlphaKey(0.9f, 0.6f), new GradientAlphaKey(0, 1)]);
        fire.colorOverLifetime.enabled = true;
        fire.colorOverLifetime.color = new MinMaxGradient(g);
    }

    /// <summary>Grey puffs that drift up and spread while they thin out.</summary>
    static void Puff(Transform parent, int count, float lifeMin, float lifeMax)
    {
        var smoke = Emitter(parent, "Smoke", count);
        var m = smoke.main;
        m.startLifetime = new MinMaxCurve(lifeMin, lifeMax);
        m.startSpeed = new MinMaxCurve(0.3f, 1.2f);
        m.startSize = new MinMaxCurve(0.5f, 1.1f);
        m.startColor = Smoke.WithAlpha(0.7f);
        smoke.shape.shapeType = ParticleSystemShapeType.Sphere;
        smoke.shape.radius = 0.3f;
        smoke.velocityOverLifetime.enabled = true;
        smoke.velocityOverLifetime.space = ParticleSystemSimulationSpace.World;
        smoke.velocityOverLifetime.y = 1.1f;
        Burst(smoke, count);
        Grow(smoke, 0.6f, 1.6f);
        Fade(smoke, Color.white, Color.white, 0.2f);
    }

    /// <summary>Chunks thrown out flat that hop three times, slow down and fade: there is no particle
    /// collision, so the hops are the height profile's own vertical speed over the chunk's life.</summary>
    static void Debris(Transform parent, int count, Color dark, Color light)
    {
        var debris = Emitter(parent, "Debris", count);
        debris.renderMode = ParticleSystemRenderMode.Cube;
        var m = debris.main;
        m.startLifetime = Bounce.Life;
        m.startSpeed = new MinMaxCurve(1.8f, 4.2f);
        m.startSize = new MinMaxCurve(0.14f, 0.3f);
        m.startColor = new MinMaxGradient(dark, light);
        debris.shape.shapeType = ParticleSystemShapeType.Circle;
        debris.shape.radius = 0.4f;
        // The circle lies on the ground, so chunks leave horizontally; the hops give the height.
        debris.shape.rotation = new Vector3(90, 0, 0);
        // High enough that a frame's step past a landing stays above the ground.
        debris.shape.position = new Vector3(0, 0.25f, 0);
        var v = debris.velocityOverLifetime;
        v.enabled = true;
        v.space = ParticleSystemSimulationSpace.World;
        v.y = new MinMaxCurve(1, Bounce.VerticalSpeed());
        v.speedModifier = new MinMaxCurve(1, AnimationCurve.Linear(0, 1, 1, 0.05f));
        Burst(debris, count);
        Fade(debris, Color.white, Color.white, 0.75f);
    }

    /// <summary>The hops of a debris chunk: arcs of falling height and length, then rest.</summary>
    internal static class Bounce
    {
        public const float Life = 1.2f;
        // (end of the arc as a share of the life, peak height in units)
        static readonly (float end, float height)[] Arcs = [(0.42f, 0.9f), (0.62f, 0.24f), (0.76f, 0.06f)];

        /// <summary>Vertical speed over the normalised life: each arc starts at +4h/T and falls
        /// linearly to −4h/T, which is a parabola of height h lasting T seconds.</summary>
        public static AnimationCurve VerticalSpeed()
        {
            var curve = new AnimationCurve();
            float start = 0;
            foreach (var (end, height) in Arcs)
            {
                float seconds = (end - start) * Life;
                float v = 4 * height / seconds;
                float slope = -2 * v / (end - start);
                curve.AddKey(new Keyframe(start, v, slope, slope));
                curve.AddKey(new Keyframe(end - 0.001f, -v, slope, slope));
                start = end;
            }
            curve.AddKey(new Keyframe(start, 0, 0, 0));
            curve.AddKey(new Keyframe(1, 0, 0, 0));
            return curve;
        }

        /// <summary>Height above the start at a share of the life (for tests and tuning).</summary>
        public static float HeightAt(float age)
        {
            float start = 0;
            foreach (var (end, height) in Arcs)
            {
                if (age < end)
                {
                    float u = (age - start) / (end - start);
                    return 4 * height * u * (1 - u);
                }
                start = end;
            }
            return 0;
        }
    }
}
