/*
 * Builds game objects in code and registers a factory for each under a path name, so that a skill
 * asset can reach it by that name. Register is the entry point: it lists the shooting skills and
 * their projectiles itself, then hands over to the aura, companion and pick-up registrations. Most
 * entries are a lambda over one of three generic builders, Plain, Attack or Projectile, which
 * differ only in component type, name, colour and force. TurretAhead and Mine call such a builder
 * first and then alter its result.
 */
using Tankfront.Core;
using Tankfront.Characters;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Skills;

/// <summary>
/// The skill templates and the projectiles of the skill characters, built in code and registered
/// by name so that the skill assets can name them.
/// </summary>
public static partial class SkillTemplates
{
    public const string Prefix = "Prefabs/Skills/";
    /// <summary>
    /// Kept apart from Prefix because names repeat: "Rocket" and "RocketRadar" are each both a
    /// skill and a projectile, and only the path tells them apart.
    /// </summary>
    public const string BulletPrefix = "Prefabs/Skills/Bullets/";

    static readonly Color Steel = Palette.SkillSteel;
    static readonly Color Brass = Palette.SkillBrass;
    static readonly Color Flame = Palette.SkillFlame;
    static readonly Color Ice = Palette.SkillIce;

    internal static void Register()
    {
        Resources.RegisterTemplate(Prefix + "Gun", () => Plain<ShootSkill>("Gun"));
        Resources.RegisterTemplate(Prefix + "PiercingBullet", () => Plain<PiercingBulletSkillActive>("PiercingBullet"));
        Resources.RegisterTemplate(Prefix + "TurretAhead", TurretAhead);
        Resources.RegisterTemplate(Prefix + "MineDrop", () => Attack<AttackSkillActive>("MineDrop", Steel));
        Resources.RegisterTemplate(Prefix + "BulletsAround", () => Attack<BulletsAroundSkillActive>("BulletsAround", Brass));
        Resources.RegisterTemplate(Prefix + "RandomAttack", () => Attack<RandomAttackSkillActive>("RandomAttack", Brass));
        Resources.RegisterTemplate(Prefix + "Rocket", () => Attack<RocketSkillActive>("Rocket", Flame));
        Resources.RegisterTemplate(Prefix + "RocketRadar", () => Attack<RocketRadarSkillActive>("RocketRadar", Flame));
        Resources.RegisterTemplate(Prefix + "RocketToPoints", () => Attack<RocketToPointsSkillActive>("RocketToPoints", Flame));

        Resources.RegisterTemplate(BulletPrefix + "Shell", () => Projectile<Bullet>("Shell", Brass, 12f));
        Resources.RegisterTemplate(BulletPrefix + "IceShell", () => Projectile<Bullet>("IceShell", Ice, 10f));
        Resources.RegisterTemplate(BulletPrefix + "Mine", Mine);
        Resources.RegisterTemplate(BulletPrefix + "Rocket", () => Projectile<Rocket>("Rocket", Flame, 4f));
        Resources.RegisterTemplate(BulletPrefix + "RocketRadar", () => Projectile<RocketRadar>("RocketRadar", Flame, 14f));
        Resources.RegisterTemplate(BulletPrefix + "RocketToPoint", () => Projectile<RocketToPoint>("RocketToPoint", Flame, 4f));
        RegisterAuras();
        RegisterCompanions();
        RegisterPickups();
    }

    /// <summary>
    /// Holds the skill component alone, with no character and no visible part, unlike Attack.
    /// </summary>
    static GameObject Plain<T>(string name) where T : ObjectSkillActive, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    // An attack skill's copy is a small fighter of its own: a character beside the skill component.
    static GameObject Attack<T>(string name, Color color) where T : AttackSkillActive, new()
    {
        // The character is added first so that the skill component can be given it as
        // mainCharacter before the template is returned.
        var go = new GameObject(name);
        var character = go.AddComponent<Character>();
        go.AddComponent<T>().mainCharacter = character;
        Part(go.transform, "Pod", new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.9f, 0), color);
        return go;
    }

    static GameObject TurretAhead()
    {
        var go = Attack<TurretAheadSkillActive>("TurretAhead", Steel);
        var battery = go.GetComponent<TurretAheadSkillActive>()!;
        // Runs twice, with side -1 and then 1, so the barrels sit at x = -0.45 and 0.45 and the
        // turrets list holds them in that order.
        for (int side = -1; side <= 1; side += 2)
        {
            var barrel = Part(go.transform, "Barrel", new Vector3(0.12f, 0.12f, 0.6f), new Vector3(0.45f * side, 0.6f, 0.3f), Steel);
            var muzzle = new GameObject("Muzzle");
            // As a child of the barrel, the muzzle follows it wherever the tank turns or moves.
            muzzle.transform.SetParent(barrel.transform, false);
            muzzle.transform.localPosition = new Vector3(0, 0, 0.35f);
            battery.turrets.Add(muzzle.transform);
        }
        return go;
    }

    static GameObject Projectile<T>(string name, Color color, float force) where T : Bullet, new()
    {
        var go = new GameObject(name);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.15f;
        sphere.isTrigger = true;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        // Equal to the fixed step of 0.02, so the two cancel and force reads directly as launch
        // speed: 12 gives 12 × 0.02 ÷ 0.02 = 12 units a second. Changing the mass alone would
        // rescale every projectile's speed.
        rb.mass = 0.02f;
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(new Vector3(0.18f, 0.18f, 0.36f));
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderKind.Unlit) { name = name, color = color };
        var bullet = go.AddComponent<T>();
        bullet.rigidbody = rb;
        // One step of the force at the fixed step: the projectile leaves at force × 0.02 ÷ mass.
        bullet.force = force;
        return go;
    }

    static GameObject Mine()
    {
        // Zero force gives it no launch speed, so it stays where it is put. Only the mesh is
        // replaced below; the trigger sphere, body and material remain those Projectile made.
        var go = Projectile<Mine>("Mine", Steel, 0f);
        go.GetComponent<MeshFilter>()!.sharedMesh = Primitives.Cylinder(0.3f, 0.12f, 10);
        return go;
    }

    static GameObject Part(Transform parent, string name, Vector3 size, Vector3 at, Color color) =>
        ModelKit.Block(parent, name, size, at, color);
}
