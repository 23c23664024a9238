/*
 * Runs a repeating coroutine that puts an invincibility effect on the owner's effect manager,
 * waits for it to complete, then pauses. OnEnable starts the loop, while Initialize supplies the
 * timings and wait objects it uses. The shield object goes on with each effect and is hidden by
 * the callback handed to that effect.
 */
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>Now and then makes its owner ignore every hit for a moment, its shield shown meanwhile.</summary>
public class InvincibilitySkillActive : ObjectSkillActive
{
    [NonSerialized] public InvincibilitySkillResource? invincibilitySkillResource;
    /// <summary>Shown while the owner is invincible.</summary>
    public GameObject? effect;
    [NonSerialized] InvincibilityActionEffect? running;
    [NonSerialized] WaitForSeconds? pause;
    [NonSerialized] WaitUntil? untilDone;

    /// <summary>
    /// This is the pause between effects, not their length, which is LifeTime: with 10 and 2, a
    /// round lasts about 12 seconds.
    /// </summary>
    public float Duration => invincibilitySkillResource.IsAlive() ? invincibilitySkillResource!.duration : 0f;
    public float LifeTime => invincibilitySkillResource.IsAlive() ? invincibilitySkillResource!.timeLife : 0f;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        invincibilitySkillResource = objectSkill.skillResource as InvincibilitySkillResource;
        pause = new WaitForSeconds(Duration);
        // Reads the field at each check, so one wait object serves every later effect.
        untilDone ??= new WaitUntil(() => running is null || running.IsComplete);
        ShowEffect(false);
    }

    public override void OnEnable() => StartCoroutine(Cycle());

    System.Collections.IEnumerator Cycle()
    {
        // ObjectSkill switches the copy on before calling Initialize, so the owner and resource
        // are still unset here.
        yield return null;
        while (true)
        {
            var effects = character.IsAlive() ? character!.characterInfo.actionEffectManager : null;
            // Ends the loop for good; only another OnEnable starts it again.
            if (!effects.IsAlive() || !invincibilitySkillResource.IsAlive()) yield break;
            ShowEffect(true);
            running = new InvincibilityActionEffect(LifeTime, () => ShowEffect(false));
            effects!.ExecuteAction(character, running);
            yield return untilDone;
            yield return pause;
        }
    }

    void ShowEffect(bool on)
    {
        if (effect.IsAlive()) effect!.SetActive(on);
    }
}
