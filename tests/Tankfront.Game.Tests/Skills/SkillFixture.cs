/*
 * Builds the tanks, skill assets, mount models and bullets that the skill tests share. A test
 * makes a template, wraps it in a skill asset, and hands it to a tank made by Tank, either through
 * setUp as a default or later through the tank's skiller. Templates and models are left inactive,
 * to be copied rather than used directly. ProbeBullet feeds the static Shots list, which a test
 * has to clear itself.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

/// <summary>A bullet that only records how it was launched.</summary>
public class ProbeBullet : BaseBullet
{
    /// <summary>
    /// Shared by all probe bullets and kept between tests. An entry refers to the live bullet, so
    /// state such as piercing is read as it is at the time of the check, while the direction is a
    /// copy.
    /// </summary>
    public static readonly List<(ProbeBullet bullet, Character shooter, Character owner, Vector3 direction)> Shots = new();

    public override void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        base.Attack(character, trs, direction, damage);
        Shots.Add((this, character, damage.owner, direction));
    }
}

/// <summary>Skill assets with templates made on the spot, and tanks that can hold them.</summary>
static class SkillFixture
{
    /// <summary>
    /// Switched off before the component is added, so the component is not started on the template
    /// itself.
    /// </summary>
    public static GameObject Template<T>(string name) where T : ObjectSkillActive, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// The order of types is kept, since it sets the order of the copies. The id is the template's
    /// name, or "plain" without one, so different assets can share an id.
    /// </summary>
    public static ObjectSkillResource Skill(GameObject? template, int powerPoint = 0, params ModelPosition.Type[] types)
    {
        var r = ScriptableObject.CreateInstance<ObjectSkillResource>();
        r.id = template is null ? "plain" : template.name;
        r.skillPrefab = template;
        r.powerPoint = powerPoint;
        r.positionTypes.AddRange(types);
        return r;
    }

    public static GameObject ProbeTemplate()
    {
        var go = new GameObject("probe");
        go.SetActive(false);
        go.AddComponent<ProbeBullet>();
        return go;
    }

    /// <summary>A model with the named mount points (each a child turned by its yaw).</summary>
    public static GameObject Model(params (ModelPosition.Type type, float yaw)[] mounts)
    {
        var go = new GameObject("model");
        go.AddComponent<CharacterAnimation>();
        var positions = go.AddComponent<ModelPosition>();
        foreach (var (type, yaw) in mounts)
        {
            // The mount is named after its type, which lets a test tell from a copy's parent where
            // it was attached.
            var mount = new GameObject(type.ToString());
            mount.transform.SetParent(go.transform, false);
            mount.transform.localRotation = Rotation.Euler(0, yaw, 0);
            positions.positionDatas.Add(new ModelPosition.PositionData { type = type, positon = mount.transform });
        }
        go.SetActive(false);
        return go;
    }

    /// <summary>A tank with a hit-taker, an attacker and a skill set, initialised as its own source unless told.</summary>
    public static Character Tank(string name, CharacterData data, Vector3 position = default, GameObject? model = null,
        GameObject? bullet = null, Character? source = null, Action<Skiller>? setUp = null, Action<GameObject>? more = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var character = go.AddComponent<Character>();
        go.AddComponent<TakeHit>();
        go.AddComponent<Attacker>();
        var skiller = go.AddComponent<Skiller>();
        // Both callbacks run before Initialize, so default skills and extra components are in
        // place when the character is set up.
        setUp?.Invoke(skiller);
        more?.Invoke(go);
        var asset = CombatFixture.Asset(data, model);
        asset.bulletPrefab = bullet;
        character.Initialize(source ?? character, asset);
        // Models from Model are inactive, so the character's own has to be switched on. Without a
        // model there is nothing to do.
        if (character.mainModel is not null) character.mainModel.SetActive(true);
        return character;
    }
}
