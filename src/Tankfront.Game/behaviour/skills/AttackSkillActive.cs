using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Skills;

/// <summary>
/// An attack skill's copy: its own character, set up with the skill's owner as source so its hits
/// count for the owner's side, and a timer that attacks every attack-speed seconds of the skill
/// character's own asset. The base attack fires one bullet.
/// </summary>
public class AttackSkillActive : ObjectSkillActive
{
    [NonSerialized] public AttackSkillResource? resource;
    /// <summary>The skill character; the template's own when not set.</summary>
    public Character? mainCharacter;
    /// <summary>World offset of the base bullet.</summary>
    public Vector3 offset;
    [NonSerialized] WaitForSeconds? period;
    [NonSerialized] Damage? damage;

    public CharacterResource? CharacterResource => !resource.IsAlive() ? null : resource.characterResource;
    public GameObject? BulletPrefab => !CharacterResource.IsAlive() ? null : CharacterResource.bulletPrefab;

    /// <summary>The skill character's asset range, without any buff.</summary>
    public float AttackRange
    {
        get
        {
            var data = !CharacterResource.IsAlive() ? null : CharacterResource.characterData;
            return data is null ? 0f : (float)data.attackRange.Value.Value;
        }
    }

    /// <summary>The timer's period: the skill character's asset attack speed, without any buff.</summary>
    public virtual float AttackSpeed
    {
        get
        {
            var data = !CharacterResource.IsAlive() ? null : CharacterResource.characterData;
            return data is null ? 0f : (float)data.attackSpeed.Value.Value;
        }
    }

    /// <summary>Damage owned by the skill character; one record serves all its hits.</summary>
    protected Damage SkillDamage => damage ??= new Damage(mainCharacter!, null);

    /// <summary>Damage owned by the skill's owner.</summary>
    [NonSerialized] Damage? ownerDamage;
    protected Damage OwnerDamage => ownerDamage ??= new Damage(character!, null);

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        if (!mainCharacter.IsAlive()) mainCharacter = GetComponent<Character>();
        resource = objectSkill.skillResource as AttackSkillResource;
        damage = null;
        ownerDamage = null;
        if (!resource.IsAlive() || !resource.characterResource.IsAlive() || !mainCharacter.IsAlive())
        {
            Debug.LogError($"Attack skill \"{objectSkill.skillResource.id}\" needs an attack-skill asset with a character asset and a template with a character: it will not attack.");
            resource = null;
            return;
        }
        mainCharacter!.Initialize(character, resource.characterResource);
        var ownerData = character.characterInfo.CharacterData;
        if (ownerData is not null) ownerData.CoppyBuffDatasTo(mainCharacter);
        PoolManager.CreatePool(BulletPrefab, 0);
    }

    protected bool Ready => resource.IsAlive() && character.IsAlive() && mainCharacter.IsAlive();

    public override void OnEnable() => StartCoroutine(Timer());

    System.Collections.IEnumerator Timer()
    {
        // The copy is switched on before it is initialised: read nothing until the next frame.
        yield return null;
        if (!resource.IsAlive()) yield break;
        float seconds = AttackSpeed;
        if (period is null || period.seconds != seconds) period = new WaitForSeconds(seconds);
        while (true)
        {
            // A period of 0 or less still waits a frame, so a huge attack-speed buff cannot spin.
            yield return period;
            if (Ready) Attack();
        }
    }

    public virtual void Attack()
    {
        var prefab = BulletPrefab;
        if (!prefab.IsAlive()) return;
        var bullet = PoolManager.Spawn(prefab, null, transform.position + offset).GetComponent<BaseBullet>();
        if (!bullet.IsAlive()) return;
        bullet.Attack(character!, transform, Vector3.Zero, SkillDamage);
    }

    /// <summary>A pooled bullet of this skill at a point, or none when the skill has no bullet template.</summary>
    protected T? SpawnBullet<T>(Vector3 at) where T : Component
    {
        var prefab = BulletPrefab;
        if (!prefab.IsAlive()) return null;
        return PoolManager.Spawn(prefab, null, at).GetComponent<T>();
    }
}
