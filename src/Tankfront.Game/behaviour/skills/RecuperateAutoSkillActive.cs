/*
 * Works out the heal and its interval in Initialize, then heals the owner from a coroutine that
 * OnEnable starts. The coroutine lets one frame pass before it reads beat, so Initialize must have
 * run by then; otherwise it ends until the next enabling.
 */
using Tankfront.Characters;
using Tankfront.Engine.Particles;

namespace Tankfront.Skills;

/// <summary>Regeneration: a small fixed heal on a steady beat while the owner is switched on.</summary>
public class RecuperateAutoSkillActive : ObjectSkillActive
{
    /// <summary>The heal, fixed when the copy is set up.</summary>
    public float hp;
    public float duration;
    public Color textColor = Color.green;
    public ParticleSystem? particleSystem;
    [NonSerialized] WaitForSeconds? beat;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        var r = objectSkill.skillResource as RecuperateAutoSkillResource;
        var takeHit = character.characterInfo.takeHit;
        // With hpRatio 0.005 and an HP maximum of 2000 this gives 10, and a later rise of the
        // maximum does not change it. Without the resource or takeHit it is 0.
        hp = r is not null && takeHit.IsAlive() ? (float)(r.hpRatio * takeHit!.HPMax.Value) : 0f;
        duration = r is not null ? r.duration : 0f;
        beat = new WaitForSeconds(duration);
    }

    public override void OnEnable() => StartCoroutine(Beat());

    System.Collections.IEnumerator Beat()
    {
        yield return null;
        if (beat is null) yield break;
        while (true)
        {
            yield return beat;
            var takeHit = character.IsAlive() ? character!.characterInfo.takeHit : null;
            // Skips this beat only; the loop goes back to the wait.
            if (!takeHit.IsAlive()) continue;
            takeHit!.Recuperate(hp);
            HealText.Show(character!, hp, textColor, particleSystem);
        }
    }
}
