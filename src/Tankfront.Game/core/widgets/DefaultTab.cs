/*
 * Adds 0.1 s tweens to the opening and closing of a Tab. Show and Dismiss let the base class
 * switch the panel, then pass Animate the end height and alpha of the new state.
 */
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>A tab whose icon rises and whose highlight fades in when it opens.</summary>
public class DefaultTab : Tab
{
    public Transform? icon;
    public Image? activeBg;
    public GameObject? tilte;
    public float yActive = 60;
    public float yDisable;

    public override void Show()
    {
        base.Show();
        Animate(yActive, 1);
        if (tilte.IsAlive()) tilte!.SetActive(true);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        Animate(yDisable, 0);
        if (tilte.IsAlive()) tilte!.SetActive(false);
    }

    void Animate(float y, float alpha)
    {
        if (icon.IsAlive())
        {
            var t = icon!;
            // Stops a move still running, so quick switching leaves no two tweens pulling at one
            // height.
            t.DOKill();
            t.DOLocalMoveY(y, 0.1f).SetEase(Ease.OutBack);
        }
        if (activeBg.IsAlive())
        {
            var bg = activeBg!;
            Tween.Kill(bg);
            // SetTarget ties the tween to the image, which is how the Kill above finds it next
            // time.
            Tween.To(() => bg.color.a, a => { var c = bg.color; c.a = a; bg.color = c; }, alpha, 0.1f).SetTarget(bg);
        }
    }
}
