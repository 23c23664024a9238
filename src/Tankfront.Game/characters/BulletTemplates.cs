/*
 * Builds the template objects for projectiles and lasers. Register ties each name to a builder,
 * and Load looks a name up through Resources. The flying kinds start from Projectile, which sets
 * up the body, the collider and default effects; their builders then replace what differs and add
 * particles made by Looping. The two lasers skip Projectile and share Beam instead, so they get no
 * collider or body here. Overrides must come after the Projectile call, since it fills muzzle, hit
 * and both sound lists.
 */
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using static Tankfront.Engine.Particles.ParticleSystem;

namespace Tankfront.Characters;

/// <summary>
/// Every projectile template of the game, built in code with its look, its particle list (trails,
/// glows, the laser's particle beam), its muzzle and hit effects and its launch and hit sounds.
/// A character asset names one of them as its bullet.
/// </summary>
public static class BulletTemplates
{
    /// <summary>
    /// These names are lookup keys: an asset that holds one stops resolving if the text changes
    /// here.
    /// </summary>
    public const string Bullet = "Prefabs/Bullets/Bullet";
    public const string FireBullet = "Prefabs/Bullets/FireBullet";
    public const string Boomerang = "Prefabs/Bullets/Boomerang";
    public const string Mine = "Prefabs/Bullets/Mine";
    public const string HomingMissile = "Prefabs/Bullets/HomingMissile";
    public const string Rocket = "Prefabs/Bullets/Rocket";
    public const string RocketToPoint = "Prefabs/Bullets/RocketToPoint";
    public const string RocketRadar = "Prefabs/Bullets/RocketRadar";
    public const string Laser = "Prefabs/Bullets/Laser";
    public const string LaserBeam = "Prefabs/Bullets/LaserBeam";

    public static readonly Color Shell = Palette.Shell;
    public static readonly Color Flame = Palette.Flame;
    public static readonly Color RocketBody = Palette.RocketBody;
    public static readonly Color RocketNose = Palette.RocketNose;
    public static readonly Color LaserCyan = Palette.LaserCyan;
    public static readonly Color MineBody = Palette.MineBody;

    // 0.02 kg: a push of force × 0.02 s ÷ 0.02 leaves at `force` units per second.
    const float Mass = 0.02f;

    /// <summary>Projectiles fly on the layer that rays skip, so beams, blasts and target searches see through them.</summary>
    public const int ProjectileLayer = 2;

    /// <summary>
    /// Must run before the first Load of any name below. The builders ask EffectTemplates and
    /// SoundSynth for effects and clips, so those must be able to answer by the time a builder
    /// runs.
    /// </summary>
    internal static void Register()
    {
        Resources.RegisterTemplate(Bullet, BuildBullet);
        Resources.RegisterTemplate(FireBullet, BuildFireBullet);
        Resources.RegisterTemplate(Boomerang, BuildBoomerang);
        Resources.RegisterTemplate(Mine, BuildMine);
        Resources.RegisterTemplate(HomingMissile, BuildHomingMissile);
        Resources.RegisterTemplate(Rocket, () => BuildRocket<Rocket>("Rocket", 5f).gameObject);
        Resources.RegisterTemplate(RocketToPoint, () => BuildRocket<RocketToPoint>("RocketToPoint", 5f).gameObject);
        Resources.RegisterTemplate(RocketRadar, () => BuildRocket<RocketRadar>("RocketRadar", 8f).gameObject);
        Resources.RegisterTemplate(Laser, BuildLaser);
        Resources.RegisterTemplate(LaserBeam, BuildLaserBeam);
    }

    /// <summary>
    /// Throws when the name yields no live template, so a misspelt name fails here and not later at
    /// the shot.
    /// </summary>
    public static GameObject Load(string name) =>
        Resources.Load<GameObject>(name).Alive() ?? throw new InvalidOperationException($"no bullet template {name}");

    static GameObject BuildBullet()
    {
        // At 12 units per second and a dot life of 0.16 s the trail is about 1.9 units long, with
        // a dot roughly every 0.27 units (12 ÷ 45).
        var b = Projectile<Bullet>("Bullet", 12f, Primitives.Cube(new Vector3(0.18f, 0.18f, 0.36f)), Shell);
        Trail(b.transform, Shell, 0.16f, 0.16f);
        return b.gameObject;
    }

    static GameObject BuildFireBullet()
    {
        var b = Projectile<FireBullet>("FireBullet", 8f, Primitives.Sphere(0.3f, 8, 6), Flame, ShaderKind.Additive);
        // Without a muzzle effect GenMuzzle still plays the launch sound but spawns no flash.
        b.muzzle = null;
        b.beginVol = 0.4f;
        // Hands over the renderer that Projectile has just added, so this line has to follow that
        // call.
        b.bulletRender = b.GetComponent<MeshRenderer>();
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(EffectTemplates.FlashYellow, 0), new GradientColorKey(Flame, 0.5f), new GradientColorKey(EffectTemplates.FireRed, 1)],
            [new GradientAlphaKey(1, 0), new GradientAlphaKey(0.8f, 0.6f), new GradientAlphaKey(0.2f, 1)]);
        b.color = g;
        Trail(b.transform, Flame, 0.35f, 0.25f);
        return b.gameObject;
    }

    static GameObject BuildBoomerang()
    {
        var b = Projectile<Boomerang>("Boomerang", 10f, Primitives.Cube(new Vector3(0.5f, 0.08f, 0.5f)), Shell);
        b.muzzle = null;
        Trail(b.transform, Shell, 0.2f, 0.2f);
        return b.gameObject;
    }

    static GameObject BuildMine()
    {
        var b = Projectile<Mine>("Mine", 3f, Primitives.Cylinder(0.25f, 0.14f, 10), MineBody, ShaderKind.Lit);
        // It slides to a stop where it was dropped, then waits.
        b.rigidbody!.drag = 6f;
        b.muzzle = null;
        // Empties the shot sound that Projectile put in, leaving no launch clip to draw.
        b.beginSounds.Clear();
        b.hit = EffectTemplates.Load(EffectTemplates.Blast);
        // Replaces the default hit sound, to match the blast effect set above.
        SetSounds(b.endSounds, SynthSound.Explosion);
        Blink(b.transform);
        return b.gameObject;
    }

    static GameObject BuildHomingMissile()
    {
        var b = Projectile<HomingMissile>("HomingMissile", 10f, Primitives.Cube(new Vector3(0.14f, 0.14f, 0.42f)), RocketBody, ShaderKind.Lit);
        b.hit = EffectTemplates.Load(EffectTemplates.Blast);
        SetSounds(b.beginSounds, SynthSound.Rocket);
        SetSounds(b.endSounds, SynthSound.Explosion);
        SmokeTrail(b.transform);
        return b.gameObject;
    }

    /// <summary>
    /// Shared by the three rocket kinds. The type tests set fields that only some of them have, so
    /// a kind that matches none still gets the body, sounds and smoke. It returns the component,
    /// and the caller takes its gameObject.
    /// </summary>
    static T BuildRocket<T>(string name, float force) where T : Bullet, new()
    {
        var b = Projectile<T>(name, force, Primitives.Cube(new Vector3(0.16f, 0.16f, 0.5f)), RocketBody, ShaderKind.Lit);
        // With both cubes centred, the body ends at z = 0.25 and the nose spans 0.23 to 0.37, so
        // they overlap slightly and leave no gap.
        Part(b.transform, "Nose", Primitives.Cube(new Vector3(0.12f, 0.12f, 0.14f)), new Vector3(0, 0, 0.3f), RocketNose);
        if (b is Rocket rocket)
        {
            rocket.moveSpeed = 9f;
            rocket.rotationSpeed = 2.5f;
        }
        b.muzzle = null;
        // GenHit copies countHitMax into its cool-down after each effect, so the zero set below
        // means the cool-down never holds back the next one.
        b.hit = EffectTemplates.Load(EffectTemplates.Blast);
        // Every blast of a rocket is shown.
        b.countHitMax = 0f;
        SetSounds(b.beginSounds, SynthSound.Rocket);
        SetSounds(b.endSounds, SynthSound.Explosion);
        SmokeTrail(b.transform);
        var marker = EffectTemplates.Load(EffectTemplates.TargetMarker);
        if (b is RocketToPoint toPoint) toPoint.targetIcon = marker;
        if (b is RocketRadar radar) radar.targetIcon = marker;
        return b;
    }

    static GameObject BuildLaser()
    {
        var go = new GameObject("Laser");
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = 0.2f;
        line.endWidth = 0.14f;
        line.startColor = Color.white;
        line.endColor = LaserCyan;
        line.sharedMaterial = new Material(ShaderKind.Additive) { name = "Laser", color = LaserCyan };
        // The line starts hidden, so a laser that has not fired shows no beam between its two
        // default points.
        line.enabled = false;
        var laser = go.AddComponent<LaserBullet>();
        laser.Laser = line;
        Beam(laser);
        return go;
    }

    static GameObject BuildLaserBeam()
    {
        var go = new GameObject("LaserBeam");
        // The beam itself: particles the laser lays down every frame, in its own space along +Z.
        var ps = go.AddComponent<ParticleSystem>();
        var m = ps.main;
        m.loop = false;
        m.playOnAwake = false;
        m.simulationSpace = ParticleSystemSimulationSpace.Local;
        m.maxParticles = 256;
        // With emission and shape off the system makes no particles by itself; they come only from
        // explicit calls, up to the 256 allowed above.
        ps.emission.enabled = false;
        ps.shape.enabled = false;
        var laser = go.AddComponent<LaserBullet2>();
        laser.laserScale = 0.09f;
        laser.laserColor = LaserCyan.WithAlpha(0.9f);
        Beam(laser);
        return go;
    }

    /// <summary>The glow at the muzzle, the sparks at the end point and the sounds of a laser.</summary>
    static void Beam(LaserBullet laser)
    {
        // Takes the base laser type so that both laser templates can use it. About 3 glow
        // particles are alive at a time (30 per second × 0.1 s), well under the cap of 8.
        var glow = Looping(laser.transform, "Glow", 30f, 0.1f, new MinMaxCurve(0.35f, 0.6f), Color.white, LaserCyan, 8);
        var hit = new GameObject("Hit");
        hit.transform.SetParent(laser.transform, false);
        // Sparks and burn are children of this object, so moving it to the end point of the beam
        // carries both along.
        laser.hitObject = hit;
        var sparks = Looping(hit.transform, "Sparks", 40f, 0.18f, new MinMaxCurve(0.08f, 0.16f), Color.white, LaserCyan, 12);
        // Looping makes particles that stand still, so the sparks need a speed and a shape of
        // their own. At up to 4.5 units per second for 0.18 s they fly at most about 0.8 units.
        // World space keeps sparks already thrown in place when the beam's end moves.
        sparks.main.startSpeed = new MinMaxCurve(2f, 4.5f);
        sparks.main.simulationSpace = ParticleSystemSimulationSpace.World;
        sparks.shape.enabled = true;
        sparks.shape.shapeType = ParticleSystemShapeType.Sphere;
        sparks.shape.radius = 0.05f;
        var burn = Looping(hit.transform, "Burn", 20f, 0.08f, new MinMaxCurve(0.4f, 0.6f), Color.white, LaserCyan, 4);
        // The two arrays keep the glow at the gun apart from the effects at the far end, so each
        // end can be switched without the other.
        laser.muzzleEffect = [glow];
        laser.hitEffect = [sparks, burn];
        SetSounds(laser.beginSounds, SynthSound.Laser);
        SetSounds(laser.endSounds, SynthSound.Hit);
        laser.beginVol = 0.7f;
        laser.endVol = 0.6f;
    }

    // ---- pieces ----

    /// <summary>A trigger projectile on a weightless body, with the shot's flash, spark and sounds.</summary>
    static T Projectile<T>(string name, float speed, Mesh mesh, Color color, ShaderKind shader = ShaderKind.Unlit) where T : Bullet, new()
    {
        // Bullet.Awake looks for a collider, and for a body when its field is unset, so both are
        // added before T. The collider is a sphere of radius 0.15 whatever the mesh, so a bigger
        // look does not make a bigger hit area.
        var go = new GameObject(name) { layer = ProjectileLayer };
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.15f;
        // A trigger reports contacts through OnTriggerEnter without pushing the bullet or its
        // target.
        sphere.isTrigger = true;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = Mass;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(shader) { name = name, color = color };
        var b = go.AddComponent<T>();
        b.rigidbody = rb;
        // The speed can be stored as a force only because mass and fixed step are both 0.02 and
        // cancel out: 12 × 0.02 ÷ 0.02 = 12. Change one alone and each projectile launched this
        // way changes speed.
        b.force = speed;
        b.muzzle = EffectTemplates.Load(EffectTemplates.MuzzleFlash);
        b.hit = EffectTemplates.Load(EffectTemplates.HitSpark);
        SetSounds(b.beginSounds, SynthSound.Shot);
        SetSounds(b.endSounds, SynthSound.Hit);
        return b;
    }

    static void SetSounds(List<AudioClip> into, SynthSound sound)
    {
        // The list is cleared first because a bullet draws one clip at random from it; a default
        // left behind would be mixed in with the new sound.
        into.Clear();
        into.Add(SoundSynth.Get(sound));
    }

    static void Part(Transform parent, string name, Mesh mesh, Vector3 at, Color color)
    {
        // The piece gets no collider, so it changes the look but not what the projectile hits.
        // SetParent with false keeps local values, which makes the position below an offset from
        // the parent.
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderKind.Unlit) { name = name, color = color };
    }

    /// <summary>A looping emitter that keeps a few particles at its object.</summary>
    static ParticleSystem Looping(Transform parent, string name, float rate, float life, MinMaxCurve size, Color from, Color to, int max)
    {
        // Rate × life gives the number of particles alive at once, and max must stay above it or
        // emission stalls: the bullet trail has 45 × 0.16, about 7, of 16. With no speed and no
        // shape, particles are born at the object and stay there. Callers change the result
        // afterwards where they need world space, movement or another size curve.
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        var m = ps.main;
        m.loop = true;
        m.duration = 1f;
        m.simulationSpace = ParticleSystemSimulationSpace.Local;
        m.startLifetime = life;
        m.startSpeed = 0f;
        m.startSize = size;
        m.startColor = from;
        m.maxParticles = max;
        ps.emission.rateOverTime = rate;
        ps.shape.enabled = false;
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(Color.white, 0), new GradientColorKey(to, 1)],
            [new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 1)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new MinMaxGradient(g);
        ps.sizeOverLifetime.enabled = true;
        // The curve scales the start size, so a 0.16 dot ends at about 0.05.
        ps.sizeOverLifetime.size = new MinMaxCurve(1, AnimationCurve.Linear(0, 1, 1, 0.3f));
        return ps;
    }

    /// <summary>Dots left behind in the world as the projectile flies, shrinking and fading.</summary>
    static void Trail(Transform parent, Color color, float size, float life)
    {
        var trail = Looping(parent, "Trail", 45f, life, size, color, color, 16);
        // In local space the dots would travel with the projectile and no trail would form.
        trail.main.simulationSpace = ParticleSystemSimulationSpace.World;
    }

    /// <summary>A rocket's grey smoke with a hot core at the tail.</summary>
    static void SmokeTrail(Transform parent)
    {
        // About 27 puffs are alive at once (50 × 0.55), close to the cap of 32, so raise the cap
        // together with rate or life.
        var smoke = Looping(parent, "Smoke", 50f, 0.55f, new MinMaxCurve(0.2f, 0.32f), Color.white, EffectTemplates.Smoke, 32);
        smoke.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // The body's tail is at z = -0.25 for the rockets, so smoke and flame start just behind
        // it.
        smoke.transform.localPosition = new Vector3(0, 0, -0.3f);
        // Replaces the shrinking curve from Looping: smoke swells from 0.6 to 2.2 times its start
        // size, so the largest puff grows from 0.19 to about 0.7.
        smoke.sizeOverLifetime.size = new MinMaxCurve(1, AnimationCurve.Linear(0, 0.6f, 1, 2.2f));
        var core = Looping(parent, "Flame", 60f, 0.08f, new MinMaxCurve(0.18f, 0.28f), EffectTemplates.FlashYellow, EffectTemplates.FireOrange, 8);
        core.main.simulationSpace = ParticleSystemSimulationSpace.World;
        core.transform.localPosition = new Vector3(0, 0, -0.3f);
    }

    /// <summary>A mine's slow red blink.</summary>
    static void Blink(Transform parent)
    {
        // One particle every 0.5 s that lives 0.25 s gives a light that is on for half of the
        // time. It stays in local space, so it moves with the mine while that slides.
        var light = Looping(parent, "Blink", 2f, 0.25f, 0.3f, EffectTemplates.MarkerRed, EffectTemplates.MarkerRed, 2);
        light.transform.localPosition = new Vector3(0, 0.12f, 0);
    }
}
