/*
 * Moves and dresses the parts of a tank model on request from other code. Hull and barrel turn
 * independently through TurnToward at one shared speed. A shot runs a chain of two tweens, from
 * PlayShootAnimation through RecoilOut to RecoilBack, which share the recoil fields and are
 * guarded by isShootAnimationRunning. Death is played on a detached copy, so the tank itself stays
 * whole.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>The tank model's animation: hull and barrel turning, recoil, scale pulse, skin and the break-apart death.</summary>
public class TankAnimation : CharacterAnimation
{
    public Transform? body;
    public Transform? gunBarrel;
    public Transform? shootAnimation;
    public float rotationSpeed = 50f;
    public ParticleSystem? dust;
    public Vector3 gunBarrelPosition;
    public bool isShootAnimationRunning;

    [NonSerialized] Transform? recoilPart;
    [NonSerialized] Vector3 recoilRest;
    [NonSerialized] float recoilStep;
    [NonSerialized] Action? recoilOut, recoilBack;

    public Transform? GunBarrel => gunBarrel;
    public ParticleSystem? Dust => dust;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        if (gunBarrel.IsAlive()) gunBarrelPosition = gunBarrel!.localPosition;
    }

    public override void RotationBody(Vector3 direction)
    {
        if (body.IsAlive()) TurnToward(body!, direction, rotationSpeed);
    }

    public void RotationGunBarrel(Vector3 direction)
    {
        if (gunBarrel.IsAlive()) TurnToward(gunBarrel!, direction, rotationSpeed);
    }

    public override void PlayAttackAnimation() => PlayShootAnimation();

    public void PlayShootAnimation()
    {
        // A shot during a running recoil is skipped; otherwise recoilRest would be read from a
        // displaced part and the barrel would settle in the wrong place.
        if (isShootAnimationRunning || !IsVisiable()) return;
        var part = shootAnimation.IsAlive() ? shootAnimation : null;
        // Without an assigned part, the first child of the barrel recoils instead.
        if (!part.IsAlive() && gunBarrel.IsAlive() && gunBarrel!.childCount > 0) part = gunBarrel.GetChild(0);
        if (!part.IsAlive()) return;

        isShootAnimationRunning = true;
        recoilPart = part;
        recoilRest = part.localPosition;
        // The recoil is timed by the current frame: at 0.02 s per frame it takes 0.02 s out and
        // 0.04 s back.
        recoilStep = Time.deltaTime;
        recoilOut ??= RecoilOut;
        part.DOLocalMoveZ(0.1f, recoilStep).OnComplete(recoilOut);
    }

    // Recoil callbacks are made once per tank, not per shot.
    void RecoilOut()
    {
        recoilBack ??= RecoilBack;
        recoilPart!.DOLocalMoveZ(gunBarrelPosition.Z, 2 * recoilStep).OnComplete(recoilBack);
    }

    void RecoilBack()
    {
        // The tween back aims at the barrel's own Z, which may differ from that of the moved part,
        // so the exact rest position is put back here.
        recoilPart!.localPosition = recoilRest;
        isShootAnimationRunning = false;
    }

    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);

    /// <summary>
    /// Swells to the given ratio and then settles at scale 1, whatever the scale was before; the
    /// whole pulse takes 0.25 s.
    /// </summary>
    public void ScaleUp(float ratio)
    {
        transform.DOScale(ratio, 0.15f).SetEase(Ease.OutBack)
            .OnComplete(() => transform.DOScale(1f, 0.1f));
    }

    public void SetTexture(Texture? texture)
    {
        var parts = Extension.AllChilds(transform);
        for (int i = 0; i < parts.Count; i++)
        {
            var renderer = parts[i].GetComponent<MeshRenderer>();
            if (renderer.IsAlive()) renderer!.material.SetTexture(Material.MainTexProperty, texture);
        }
    }

    public void PlayDieAnimation()
    {
        var copy = Instantiate(gameObject, transform.position, transform.rotation);
        var parts = Extension.AllChilds(copy.transform);
        var pieces = new List<Transform>();
        for (int i = 0; i < parts.Count; i++)
        {
            if (!parts[i].GetComponent<MeshRenderer>().IsAlive()) continue;
            // Pieces must leave the copy before it is destroyed, or they would go with it; true
            // keeps their place in the world.
            parts[i].SetParent(null, true);
            pieces.Add(parts[i]);
        }
        Destroy(copy);
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (!piece.IsAlive()) continue;
            var rb = piece.gameObject.AddComponent<Rigidbody>();
            piece.gameObject.AddComponent<BoxCollider>();
            // The sideways force can point either way, but the vertical part is always positive,
            // so each piece is thrown upward.
            rb.AddForce(new Vector3(Random.Range(-500f, 500f), Random.Range(166.66667f, 500f), Random.Range(-500f, 500f)), ForceMode.Force);
            Destroy(piece.gameObject, 2f);
        }
    }
}
