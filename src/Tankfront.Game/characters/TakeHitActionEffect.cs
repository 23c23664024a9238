using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>Damage over time: one hit from the attacker at once, then one per attacker's attack interval.</summary>
public class TakeHitActionEffect : ActionEffect
{
    public Character? attackSource;
    Coroutine? routine;
    Behaviour? host;

    public TakeHitActionEffect(object? data, Action? onComplete) : base(data, onComplete)
    {
        attackSource = data as Character;
    }

    public override void Execute(Character? source, ActionEffectManager actionEffectManager)
    {
        base.Execute(source, actionEffectManager);
        // The loop lives on the game manager so that switching the character off does not stop it.
        host = GameManager.Instance;
        if (!host.IsAlive()) host = actionEffectManager;
        routine = host!.StartCoroutine(Run());
    }

    System.Collections.IEnumerator Run()
    {
        if (!attackSource.IsAlive()) yield break;
        var damage = new Damage(attackSource, null);
        float interval = (float)(attackSource.characterInfo.CharacterData?.attackSpeed.Value.Value ?? 0);
        var wait = new WaitForSeconds(interval);
        while (true)
        {
            var takeHit = actionEffectManager.IsAlive() ? actionEffectManager!.CharacterInfo?.takeHit : null;
            if (!takeHit.IsAlive() || takeHit!.IsDie || !takeHit.gameObject.activeInHierarchy) break;
            takeHit.Take(damage);
            yield return wait;
        }
        routine = null;
    }

    public override void Stop()
    {
        if (routine is null || !host.IsAlive()) return;
        host!.StopCoroutine(routine);
        routine = null;
    }
}
