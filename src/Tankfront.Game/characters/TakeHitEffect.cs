/*
 * Compares each HP report from TakeHit with the last one it processed and flashes the collected
 * renderers when the value fell. Initialize gathers the renderers, so parts added or switched on
 * later need another GetRenders call. canTrigger is the gate between flashes: a drop closes it and
 * a finished tween opens it.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>
/// Flashes the model white whenever the HP drops, through "_FlashAmount" of the model's materials.
/// </summary>
public class TakeHitEffect : CharacterAction
{
    public const string FlashAmount = "_FlashAmount";

    public TakeHit? takeHit;
    public List<MeshRenderer> meshRenderers = new();
    public SecuredDouble currentHp = 0;
    public bool canTrigger;

    [NonSerialized] readonly List<Transform> below = new();

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        GetRenders();
    }

    public void GetRenders()
    {
        if (!character.IsAlive()) return;
        meshRenderers = new List<MeshRenderer>();
        var own = GetComponent<MeshRenderer>();
        if (own.IsAlive()) meshRenderers.Add(own!);
        below.Clear();
        for (int i = 0; i < transform.childCount; i++) Extension.Searcher(below, transform.GetChild(i));
        for (int i = 0; i < below.Count; i++)
        {
            var part = below[i];
            // Parts that are inactive at this moment are left out, as are those whose material
            // lacks the flash property.
            if (!part.gameObject.activeInHierarchy) continue;
            var renderer = part.GetComponent<MeshRenderer>();
            if (renderer.IsAlive() && renderer!.sharedMaterial is { } m && m.HasProperty(FlashAmount)) meshRenderers.Add(renderer);
        }
        below.Clear();
    }

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit!.OnHpChanged += OnHpChanged;
        // Opens the gate again even if the object was switched off in the middle of a flash.
        canTrigger = true;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit!.OnHpChanged -= OnHpChanged;
    }

    public void OnHpChanged(SecuredDouble hp, SecuredDouble hpMax)
    {
        // A report skipped here also leaves currentHp as it was, so the next one is compared with
        // the last processed value.
        if (!IsVisiable() || !canTrigger) return;
        // currentHp starts at 0, so a first report of 100 is only stored; a following 70 is lower
        // and flashes.
        if (currentHp > hp)
        {
            canTrigger = false;
            for (int i = 0; i < meshRenderers.Count; i++)
            {
                var renderer = meshRenderers[i];
                if (!renderer.IsAlive()) continue;
                Flash(renderer.material);
            }
        }
        currentHp = hp;
    }

    void Flash(Material material)
    {
        // Rises to full white in 0.05 s, then drops to 0 in one step.
        Tween.To(() => material.GetFloat(FlashAmount), v => material.SetFloat(FlashAmount, v), 1f, 0.05f)
            .SetTarget(this)
            .OnComplete(() =>
            {
                material.SetFloat(FlashAmount, 0);
                canTrigger = true;
            });
    }

    public virtual bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
