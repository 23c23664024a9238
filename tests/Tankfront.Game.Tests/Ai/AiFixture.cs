using Tankfront.Ai;
using Tankfront.Characters;
using Tankfront.Engine.Physics;
using Tankfront.Game.Tests.Characters;
using Tankfront.Game.Tests.Skills;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Ai;

/// <summary>A skill that only carries power.</summary>
sealed class PowerSkill : SkillResource
{
    public override SkillBase GetSkill() => new(this);
}

/// <summary>Computer tanks and plain bodies on an empty scripted board.</summary>
static class AiFixture
{
    public static Character Tank(string name, Vector3 at, double range = 6, int power = 0, Character? source = null, bool brain = true)
    {
        var tank = SkillFixture.Tank(name, CombatFixture.Stats(attackRange: range), at, source: source, more: go =>
        {
            go.AddComponent<BoxCollider>().size = Vector3.One;
            go.AddComponent<EnemyMover>();
            if (brain) go.AddComponent<AiStateManager>();
        });
        if (power > 0) tank.characterInfo.skiller!.AddSkill(new PowerSkill { powerPoint = power });
        return tank;
    }

    public static AiStateManager Brain(Character c) => c.GetComponent<AiStateManager>()!;

    /// <summary>A fighter with the given brain; a turret has no mover. The model, when given, turns its gun.</summary>
    public static Character Fighter<TBrain>(string name, Vector3 at, double range = 6, Character? source = null, bool mover = true, GameObject? model = null)
        where TBrain : FighterBrain, new()
    {
        return SkillFixture.Tank(name, CombatFixture.Stats(attackRange: range), at, model: model, source: source, more: go =>
        {
            go.AddComponent<BoxCollider>().size = Vector3.One;
            if (mover) go.AddComponent<EnemyMover>();
            go.AddComponent<TBrain>();
        });
    }

    /// <summary>A model template whose turret turns at once toward where it is told.</summary>
    public static GameObject TurretModel()
    {
        var go = new GameObject("TurretModel");
        go.SetActive(false);
        var animation = go.AddComponent<TankAnimation>();
        var turret = new GameObject("Turret");
        turret.transform.SetParent(go.transform, false);
        animation.gunBarrel = turret.transform;
        animation.rotationSpeed = 1f;
        return go;
    }

    /// <summary>A character with a body and a hit-taker only (no attacker, no mover).</summary>
    public static Character Thing(string name, Vector3 at, string tag = "Untagged", double range = 2, Vector3? size = null)
    {
        return CombatFixture.Make(name, CombatFixture.Stats(attackRange: range), at, addComponents: go =>
        {
            go.tag = tag;
            go.AddComponent<BoxCollider>().size = size ?? Vector3.One;
        });
    }
}
