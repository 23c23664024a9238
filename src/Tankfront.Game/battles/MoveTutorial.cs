using Tankfront.Engine.Physics;
using Tankfront.Engine.Tweening;

namespace Tankfront.Battles;

/// <summary>The tutorial's ring: the player touching it makes it shrink away half a second later.</summary>
public class MoveTutorial : Behaviour
{
    public const float Delay = 0.5f;
    public const float ShrinkTime = 0.2f;
    [NonSerialized] Action? hide;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) StartCoroutine(Shrink());
    }

    System.Collections.IEnumerator Shrink()
    {
        yield return new WaitForSeconds(Delay);
        transform.DOScale(0f, ShrinkTime).SetEase(Ease.InBack).OnComplete(hide ??= Hide);
    }

    void Hide() => gameObject.SetActive(false);
}
