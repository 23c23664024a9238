using Tankfront.Ai;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;

namespace Tankfront.Skills;

// The companions: the drone that hovers and shoots with its owner, the mine bot that runs into an
// enemy tank, their models (near-white, to wear the owner's colour skin) and the bot's blast.
public static partial class SkillTemplates
{
    public const string CompanionPrefix = "Prefabs/Skills/Companions/";
    public const string DroneModel = "Prefabs/Models/Drone";
    public const string MineBotModel = "Prefabs/Models/MineBot";

    static void RegisterCompanions()
    {
        Resources.RegisterTemplate(Prefix + "Drone", () => Plain<AddTeammateSkillActive>("Drone"));
        Resources.RegisterTemplate(Prefix + "MineBot", () => Plain<AddMineBotSkillActive>("MineBot"));
        Resources.RegisterTemplate(CompanionPrefix + "Drone", Drone);
        Resources.RegisterTemplate(CompanionPrefix + "MineBot", MineBot);
        Resources.RegisterTemplate(CompanionPrefix + "MineBotBlast", MineBotBlast);
        Resources.RegisterTemplate(DroneModel, DroneModelTemplate);
        Resources.RegisterTemplate(MineBotModel, MineBotModelTemplate);
    }

    static GameObject Drone()
    {
        var go = new GameObject("Drone");
        // The body hangs a hover height above the root, so the root's box is raised to it.
        Body(go, new Vector3(0, ModelKit.DroneHoverHeight, 0), new Vector3(0.8f, 0.35f, 0.8f));
        go.AddComponent<Attacker>();
        var skiller = go.AddComponent<Skiller>();
        var gun = Resources.Load<SkillResource>("Skills/Gun");
        if (gun.IsAlive()) skiller.skillDefaultResources.Add(gun!);
        var mover = go.AddComponent<TeammateMover>();
        mover.height = 1.5f;
        mover.distance = 2.5f;
        go.AddComponent<DroneStateManager>();
        return go;
    }

    static GameObject MineBot()
    {
        var go = new GameObject("MineBot");
        Body(go, new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.5f, 0.7f));
        var agent = go.AddComponent<NavMeshAgent>();
        agent.radius = 0.3f;
        agent.acceleration = 30f;
        agent.angularSpeed = 0f;
        agent.updateRotation = false;
        go.AddComponent<Mover>();
        go.AddComponent<Skiller>();
        go.AddComponent<MineBotStateManager>();
        var blast = go.AddComponent<SpawnerWhenDie>();
        blast.alwayVisiable = true;
        var template = Resources.Load<GameObject>(CompanionPrefix + "MineBotBlast");
        if (template.IsAlive()) blast.prefabs.Add(template!);
        var boom = go.AddComponent<ExplosionWhenDie>();
        boom.effects.Add(EffectTemplates.Load(EffectTemplates.Blast));
        return go;
    }

    // A companion's body: a trigger box (bullets find it, scans and the ground do not), hits, and the owner's colours.
    static void Body(GameObject go, Vector3 center, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        go.AddComponent<Character>();
        go.AddComponent<TakeHit>();
        go.AddComponent<TakeHitEffect>();
        go.AddComponent<OwnerSkin>();
    }

    // Its blast spares the bot's own side.
    static GameObject MineBotBlast()
    {
        var go = new GameObject("MineBotBlast");
        go.AddComponent<MineBotExplosionAttack>();
        return go;
    }

    static GameObject DroneModelTemplate()
    {
        var go = ModelKit.Drone(Palette.SkinHull, Palette.SkinTurret, Palette.SkinBarrel);
        // A size that reads beside a tank from the battle camera's height.
        ModelKit.Scale(go, 1.5f);
        var animation = go.AddComponent<TeammateAnimation>();
        animation.body = ModelKit.FindPart(go.transform, ModelKit.Body);
        animation.main = ModelKit.FindPart(go.transform, ModelKit.Turret);
        animation.gunBarrel = ModelKit.FindPart(go.transform, ModelKit.Barrel);
        var mounts = go.AddComponent<ModelPosition>();
        var muzzle = ModelKit.FindPart(go.transform, ModelKit.Muzzle);
        if (muzzle.IsAlive()) mounts.positionDatas.Add(new ModelPosition.PositionData { type = ModelPosition.Type.AttackAhead, positon = muzzle });
        for (int i = 0; i < 4; i++)
            ModelKit.FindPart(go.transform, ModelKit.Rotor + i).Alive()?.gameObject.AddComponent<AutoRotation>().speed = 1400f;
        return go;
    }

    static GameObject MineBotModelTemplate()
    {
        var go = ModelKit.MineBot(Palette.SkinHull);
        ModelKit.Scale(go, 1.6f);
        var animation = go.AddComponent<AnimationBase>();
        animation.body = ModelKit.FindPart(go.transform, ModelKit.Body);
        animation.rotationSpeed = 0.3f;
        return go;
    }
}
