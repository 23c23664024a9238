using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Physics;

namespace Tankfront.Skills;

/// <summary>
/// Two blades on opposite sides of the owner, as far out as the blade character's attack range,
/// that cut every enemy they touch for the blade's damage. The spin is the template's own.
/// </summary>
public class BladeCircleSkillActive : ObjectSkillActive
{
    public Transform? b1;
    public Transform? b2;
    /// <summary>The blade fighter of the template: its stats make the cut, on the owner's side.</summary>
    public Character? blade;
    public List<AudioClip> audioClips = new();
    [NonSerialized] public BladeCircleSkillResource? resource;
    // Every cut of this copy is credited to the same blade.
    [NonSerialized] Damage? damage;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        resource = objectSkill.skillResource as BladeCircleSkillResource;
        if (!resource.IsAlive() || !blade.IsAlive())
        {
            Debug.LogError($"Blade skill \"{objectSkill.skillResource.id}\" needs a blade-circle asset and a template with a blade: it will not cut.");
            resource = null;
            return;
        }
        blade!.Initialize(character, resource!.characterResource);
        damage = new Damage(blade, null);
        float radius = Range(blade);
        Place(b1, radius);
        Place(b2, -radius);
        character.characterInfo.CharacterData?.CoppyBuffDatasTo(blade);
    }

    static float Range(Character c)
    {
        var data = c.characterInfo.CharacterData;
        return data is null ? 0f : (float)data.attackRange.Value.Value;
    }

    static void Place(Transform? b, float z)
    {
        if (!b.IsAlive()) return;
        var p = b!.localPosition;
        b.localPosition = new Vector3(p.X, p.Y, z);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!character.IsAlive() || damage is null) return;
        if (!character!.characterInfo.characterResource.IsAlive()) return;
        var takeHit = other.GetComponent<TakeHit>();
        if (!takeHit.IsAlive() || CharacterExtention.IsTeammate(takeHit!.Character, character)) return;
        takeHit.Take(damage);
        SoundController.Instance.Alive()?.PlaySfx3DRandom(audioClips, transform.position, 0.3f);
    }
}
