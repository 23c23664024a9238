using Tankfront.Engine.Animation;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>
/// The pieces a zombie breaks into: they wear the zombie's skin and fly apart along one of the
/// "broken_" clips, drawn afresh each time the debris comes back from the pool.
/// </summary>
public class ZombieBroken : SpawnerItem
{
    public Animator? animator;
    public List<string> brokenAnis = new() { "broken_0", "broken_1", "broken_2", "broken_3", "broken_4", "broken_5", "broken_6", "broken_7" };
    [NonSerialized] public DelayRecycle? delayRecycle;
    /// <summary>The debris mesh; every piece shares its material.</summary>
    public MeshRenderer? skinnedMeshRenderer;

    [NonSerialized] Action? playAnimation;

    // Each copy gets a material of its own: the skin of one zombie must not dress the debris of another.
    public override void Awake()
    {
        var shared = skinnedMeshRenderer.IsAlive() ? skinnedMeshRenderer!.sharedMaterial : null;
        if (shared is not null) skinnedMeshRenderer = Tankfront.Core.ModelKit.ShareOwnMaterial(gameObject, shared) ?? skinnedMeshRenderer;
    }

    public override void OnEnable()
    {
        if (!delayRecycle.IsAlive()) delayRecycle = GetComponent<DelayRecycle>();
        playAnimation ??= PlayAnimation;
        if (delayRecycle.IsAlive()) delayRecycle!.onPoolActive += playAnimation;
    }

    public override void OnDisable()
    {
        if (delayRecycle.IsAlive() && playAnimation is not null) delayRecycle!.onPoolActive -= playAnimation;
    }

    public void PlayAnimation()
    {
        if (!animator.IsAlive() || brokenAnis.Count == 0) return;
        animator!.Rebind();
        animator.Update(0);
        animator.Play(brokenAnis[Random.Range(0, brokenAnis.Count)], 0, 0f);
    }

    /// <summary>The dying zombie: its body's skin goes onto the pieces.</summary>
    public override void Intitialize(object? owner)
    {
        if (owner is not Character zombie || !skinnedMeshRenderer.IsAlive()) return;
        var body = (zombie.CharacterAnimation as ZombieAnimation).Alive()?.BodyMaterial;
        var own = skinnedMeshRenderer!.sharedMaterial;
        if (body is null || own is null) return;
        own.mainTexture = body.mainTexture;
    }
}
