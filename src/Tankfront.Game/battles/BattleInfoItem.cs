/*
 * Shows one kill as a row that removes itself: Set fills in the two names, and Start runs a
 * coroutine that waits, fades the graphics and destroys the row's object.
 */
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>One kill-feed row: who killed whom; it stays a while, fades out and goes.</summary>
public class BattleInfoItem : Behaviour
{
    public Text? killer;
    public Text? deadMan;
    public Image? icon;
    /// <summary>Seconds the row stays opaque.</summary>
    public float lifeTime = 5f;
    [NonSerialized] Image? background;
    [NonSerialized] Action? remove;

    public void Set(string killer, string deadMan)
    {
        if (this.killer.IsAlive()) this.killer!.text = killer;
        if (this.deadMan.IsAlive()) this.deadMan!.text = deadMan;
    }

    public override void Start() => StartCoroutine(Fade());

    System.Collections.IEnumerator Fade()
    {
        background = GetComponent<Image>();
        yield return new WaitForSeconds(lifeTime);
        icon.Alive()?.DOFade(0f, 0.5f);
        killer.Alive()?.DOFade(0f, 0.5f);
        deadMan.Alive()?.DOFade(0f, 0.5f);
        // Only the background's tween carries the removal; it lasts the same 0.5 s as the others.
        // Without a background image the row goes at once, cutting their fades short.
        if (background.IsAlive()) background!.DOFade(0f, 0.5f).OnComplete(remove ??= Remove);
        else Remove();
    }

    void Remove() => Destroy(gameObject);
}
