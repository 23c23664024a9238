using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using static Tankfront.Engine.Particles.ParticleSystem;

namespace Tankfront.Skills;

// The skills that act round their owner: blades, the ice aura, the heals, the damage boost, the
// shield and the guards. Each copy sits on the tank's body mount, at its feet.
public static partial class SkillTemplates
{
    /// <summary>The blades' circle and the guards' ring stand this high above the ground.</summary>
    const float RingHeight = 0.45f;

    /// <summary>
    /// The physics layer of the auras and blades: they meet fighters, not the board's hundreds of
    /// tiles or the shells in flight (the battle scene keeps those pairs apart).
    /// </summary>
    public const int AreaLayer = 9;

    /// <summary>Keeps the auras and blades from meeting the board's tiles, the shells and each other.</summary>
    public static void SeparateAreas()
    {
        Physics.IgnoreLayerCollision(AreaLayer, Tankfront.Boards.TileTemplates.BoardLayer);
        Physics.IgnoreLayerCollision(AreaLayer, BulletTemplates.ProjectileLayer);
        Physics.IgnoreLayerCollision(AreaLayer, AreaLayer);
    }

    static void RegisterAuras()
    {
        Resources.RegisterTemplate(Prefix + "BladeCircle", BladeCircle);
        Resources.RegisterTemplate(Prefix + "IceAura", IceAura);
        Resources.RegisterTemplate(Prefix + "Bloodthirst", Bloodthirst);
        Resources.RegisterTemplate(Prefix + "Regeneration", Regeneration);
        Resources.RegisterTemplate(Prefix + "DamageBoost", DamageBoost);
        Resources.RegisterTemplate(Prefix + "Invincibility", Invincibility);
        Resources.RegisterTemplate(Prefix + "ShieldGuard", ShieldGuard);
        Resources.RegisterTemplate(Prefix + "HealEffect", HealEffect);
    }

    // Triggers that move with their tank need a body of their own to meet other fighters.
    static void KinematicBody(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
    }

    static Transform Pivot(Transform parent, string name, float y, float spin)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0, y, 0);
        if (spin != 0) go.AddComponent<AutoRotation>().speed = spin;
        return go.transform;
    }

    static GameObject BladeCircle()
    {
        var go = new GameObject("BladeCircle");
        KinematicBody(go);
        var active = go.AddComponent<BladeCircleSkillActive>();
        active.blade = go.AddComponent<Character>();
        active.audioClips.Add(SoundSynth.Get(SynthSound.Hit));
        var spin = Pivot(go.transform, "Spin", RingHeight, 200f);
        active.b1 = Blade(spin, "B1");
        active.b2 = Blade(spin, "B2");
        return go;
    }

    static Transform Blade(Transform spin, string name)
    {
        var saw = ModelKit.SawBlade();
        saw.name = name;
        saw.transform.SetParent(spin, false);
        saw.AddComponent<AutoRotation>().speed = 900f;
        saw.layer = AreaLayer;
        var edge = saw.AddComponent<SphereCollider>();
        edge.isTrigger = true;
        edge.radius = 0.45f;
        return saw.transform;
    }

    static GameObject IceAura()
    {
        var go = new GameObject("IceAura") { layer = AreaLayer };
        KinematicBody(go);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.center = new Vector3(0, 0.5f, 0);
        var aura = go.AddComponent<IceSlowSkillActive>();
        aura.sphereCollider = sphere;
        var field = ModelKit.IceField();
        field.transform.SetParent(go.transform, false);
        field.AddComponent<AuraField>().sphere = sphere;
        aura.iceEffects.Add(IceCrystals(field.transform));
        return go;
    }

    // Crystals glinting up from the whole field. The aura sets their start size to its range + 2;
    // the size curve keeps each crystal a small chip of that.
    static ParticleSystem IceCrystals(Transform field)
    {
        var ps = Looping(field, "Crystals", 40, 16f, Palette.SkillIceCrystal, 1.3f);
        ps.renderMode = ParticleSystemRenderMode.Cube;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.95f;
        ps.shape.rotation = new Vector3(90, 0, 0);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new MinMaxCurve(1, AnimationCurve.Linear(0, 0.022f, 1, 0.004f));
        ps.velocityOverLifetime.enabled = true;
        ps.velocityOverLifetime.y = 0.7f;
        ps.rotationOverLifetime.enabled = true;
        return ps;
    }

    /// <summary>A steady emitter in its object's space, rising from the ground.</summary>
    static ParticleSystem Looping(Transform parent, string name, int max, float rate, Color color, float life)
    {
        var ps = EffectTemplates.Emitter(parent, name, max);
        var m = ps.main;
        m.loop = true;
        m.duration = 1f;
        m.simulationSpace = ParticleSystemSimulationSpace.Local;
        m.startLifetime = life;
        m.startSpeed = 0f;
        m.startColor = color;
        ps.emission.rateOverTime = rate;
        EffectTemplates.Fade(ps, color, color, 0.6f);
        return ps;
    }

    /// <summary>A burst of small rising chips in the world, played once per heal.</summary>
    static ParticleSystem Sparkle(Transform parent, string name, Color color, int count)
    {
        var ps = EffectTemplates.Emitter(parent, name, count);
        ps.renderMode = ParticleSystemRenderMode.Cube;
        var m = ps.main;
        m.startLifetime = new MinMaxCurve(0.6f, 0.9f);
        m.startSpeed = new MinMaxCurve(0.2f, 0.6f);
        m.startSize = new MinMaxCurve(0.12f, 0.2f);
        m.startColor = color;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.6f;
        ps.shape.rotation = new Vector3(90, 0, 0);
        ps.shape.position = new Vector3(0, 0.4f, 0);
        ps.velocityOverLifetime.enabled = true;
        ps.velocityOverLifetime.space = ParticleSystemSimulationSpace.World;
        ps.velocityOverLifetime.y = 1.6f;
        EffectTemplates.Burst(ps, count);
        EffectTemplates.Shrink(ps);
        EffectTemplates.Fade(ps, Color.white, color, 0.6f);
        return ps;
    }

    static GameObject Bloodthirst()
    {
        var go = new GameObject("Bloodthirst");
        var active = go.AddComponent<BloodthirstSkillActive>();
        active.textColor = Palette.SkillBlood;
        active.particleSystem = Sparkle(go.transform, "Drops", Palette.SkillBlood, 10);
        return go;
    }

    static GameObject Regeneration()
    {
        var go = new GameObject("Regeneration");
        var active = go.AddComponent<RecuperateAutoSkillActive>();
        active.textColor = Palette.SkillHeal;
        active.particleSystem = Sparkle(go.transform, "Heal", Palette.SkillHeal, 6);
        return go;
    }

    static GameObject DamageBoost()
    {
        var go = new GameObject("DamageBoost");
        var active = go.AddComponent<BuffAttackWithTimeActive>();
        var fury = new GameObject("Fury");
        fury.transform.SetParent(go.transform, false);
        var embers = Looping(fury.transform, "Embers", 60, 30f, Palette.SkillBoost, 0.8f);
        embers.renderMode = ParticleSystemRenderMode.Cube;
        embers.main.startSize = new MinMaxCurve(0.1f, 0.2f);
        embers.shape.shapeType = ParticleSystemShapeType.Circle;
        embers.shape.radius = 0.75f;
        embers.shape.rotation = new Vector3(90, 0, 0);
        embers.velocityOverLifetime.enabled = true;
        embers.velocityOverLifetime.y = 2.2f;
        EffectTemplates.Fade(embers, Palette.Shell, Palette.SkillBoost, 0.4f);
        active.effects.Add(fury);
        return go;
    }

    static GameObject Invincibility()
    {
        var go = new GameObject("Invincibility");
        var active = go.AddComponent<InvincibilitySkillActive>();
        var bubble = ModelKit.ShieldBubble();
        bubble.transform.SetParent(go.transform, false);
        bubble.AddComponent<AutoRotation>().speed = 45f;
        var pulse = bubble.AddComponent<ForceFieldAnimation>();
        pulse.meshRenderer = ModelKit.FindPart(bubble.transform, "Bubble")!.GetComponent<MeshRenderer>();
        pulse.rimPowerTarget = 0.8f;
        pulse.time = 0.5f;
        active.effect = bubble;
        return go;
    }

    // Three plates circling the tank: each a small fighter of the owner's side that takes the shots meant for it.
    static GameObject ShieldGuard()
    {
        var go = new GameObject("ShieldGuard");
        var active = go.AddComponent<ShieldGuardSkillActive>();
        var ring = Pivot(go.transform, "Spin", 0f, 110f);
        for (int i = 0; i < 3; i++)
        {
            float yaw = i * 120f;
            var guard = new GameObject("Guard" + i);
            guard.transform.SetParent(ring, false);
            guard.transform.localRotation = Rotation.Euler(0, yaw, 0);
            guard.transform.localPosition = Rotation.Euler(0, yaw, 0).Rotate(new Vector3(0, 0, 1.35f));
            var body = guard.AddComponent<BoxCollider>();
            body.isTrigger = true;
            body.center = new Vector3(0, 0.35f, 0);
            body.size = new Vector3(0.55f, 0.7f, 0.3f);
            active.characters.Add(guard.AddComponent<Character>());
            guard.AddComponent<TakeHit>();
            var plate = ModelKit.GuardPlate();
            ModelKit.Scale(plate, 1.4f);
            plate.transform.SetParent(guard.transform, false);
        }
        return go;
    }

    // The one-shot heal's flash: a green burst that takes itself away.
    static GameObject HealEffect()
    {
        var go = new GameObject("HealEffect");
        go.AddComponent<DelayRecycle>().lifeTime = 1.2f;
        Sparkle(go.transform, "Heal", Palette.SkillHeal, 16);
        return go;
    }
}
