using Tankfront.Battles;

namespace Tankfront.Characters;

/// <summary>Makes the character immortal for a number of seconds of game time.</summary>
public class InvincibilityActionEffect : ActionEffect
{
    public float lifeTime;
    Coroutine? routine;
    Behaviour? host;

    public InvincibilityActionEffect(object? data, Action? onComplete) : base(data, onComplete) { }

    public override void Execute(Character? source, ActionEffectManager actionEffectManager)
    {
        base.Execute(source, actionEffectManager);
        lifeTime = data is float f ? f : Convert.ToSingle(data ?? 0f);
        // The timer lives on the battle manager so that switching the character off does not stop it.
        host = Game.Instance;
        if (!host.IsAlive()) host = actionEffectManager;
        routine = host!.StartCoroutine(Run());
    }

    System.Collections.IEnumerator Run()
    {
        _status = Status.processing;
        SetImmortal(true);
        yield return new WaitForSeconds(lifeTime);
        routine = null;
        SetImmortal(false);
        OnComplete();
    }

    public override void Stop()
    {
        if (routine is null) return;
        if (host.IsAlive()) host!.StopCoroutine(routine);
        routine = null;
        SetImmortal(false);
        OnComplete();
    }

    void SetImmortal(bool value)
    {
        var takeHit = actionEffectManager.IsAlive() ? actionEffectManager!.CharacterInfo?.takeHit : null;
        if (takeHit.IsAlive()) takeHit!.SetImmortal(value);
    }
}
