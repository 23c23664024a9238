using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>
/// Flashes the zombie's body white when its HP drops, one flash at a time, only near the camera. A
/// new zombie does not flash at its first HP report: the last HP seen starts at 0.
/// </summary>
public class ZombieTakeHitEffect : CharacterAction
{
    public TakeHit? takeHit;
    public SecuredDouble currentHp;
    public bool canTrigger;
    [NonSerialized] public MeshRenderer? skinnedMeshRenderer;

    [NonSerialized] Action<SecuredDouble, SecuredDouble>? hpChanged;
    [NonSerialized] Action? flashed;
    [NonSerialized] Func<float>? getFlash;
    [NonSerialized] Action<float>? setFlash;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        skinnedMeshRenderer = (CharacterAnimation as ZombieAnimation).Alive()?.SkinnedMeshRenderer;
    }

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        hpChanged ??= OnHpChanged;
        if (takeHit.IsAlive()) takeHit!.OnHpChanged += hpChanged;
        canTrigger = true;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive() && hpChanged is not null) takeHit!.OnHpChanged -= hpChanged;
        currentHp = 0;
    }

    public void OnHpChanged(SecuredDouble hp, SecuredDouble hpMax)
    {
        if (!IsVisiable() || !canTrigger) return;
        if (currentHp > hp) Flash();
        currentHp = hp;
    }

    void Flash()
    {
        var material = skinnedMeshRenderer.IsAlive() ? skinnedMeshRenderer!.sharedMaterial : null;
        if (material is null) return;
        canTrigger = false;
        getFlash ??= () => Body()?.GetFloat(TakeHitEffect.FlashAmount) ?? 0f;
        setFlash ??= v => Body()?.SetFloat(TakeHitEffect.FlashAmount, v);
        flashed ??= Flashed;
        Tween.To(getFlash, setFlash, 1f, 0.05f).SetTarget(this).OnComplete(flashed);
    }

    Material? Body() => skinnedMeshRenderer.IsAlive() ? skinnedMeshRenderer!.sharedMaterial : null;

    void Flashed()
    {
        Body()?.SetFloat(TakeHitEffect.FlashAmount, 0);
        canTrigger = true;
    }

    /// <summary>Near the battle camera; everywhere when no battle runs.</summary>
    public bool IsVisiable()
    {
        if (!GameManager.Instance.IsAlive() || !Game.Instance.IsAlive()) return true;
        var battle = Game.Instance!.SubGame;
        return !battle.IsAlive() || battle!.IsVisiable(transform);
    }
}
