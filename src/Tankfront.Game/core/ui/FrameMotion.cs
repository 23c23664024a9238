using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Core.Ui;

/// <summary>
/// The opening and closing motion of a frame: the panel pops in from a little smaller while the
/// backdrop fades in; on close a copy-free "ghost" (the same panel, moved out of the frame before it
/// is destroyed) shrinks and fades. Runs on real time, so paused screens animate too.
/// </summary>
public sealed class FrameMotion : Behaviour
{
    public RectTransform? panel;
    public Image? backdrop;
    public float openTime = 0.22f;
    public float closeTime = 0.14f;

    [NonSerialized] float backdropAlpha = -1;

    public static void PlayOpen(MonoFrame frame)
    {
        var m = frame.GetComponent<FrameMotion>();
        if (!m.IsAlive() || !frame.gameObject.activeInHierarchy) return;
        m.Open();
    }

    public static void PlayClose(MonoFrame frame)
    {
        var m = frame.GetComponent<FrameMotion>();
        if (!m.IsAlive() || !frame.gameObject.activeInHierarchy || !frame.transform.parent.IsAlive()) return;
        m.Close();
    }

    void Open()
    {
        if (panel.IsAlive())
        {
            var t = panel!.transform;
            t.DOKill();
            t.localScale = new Vector3(0.82f, 0.82f, 1);
            t.DOScale(Vector3.One, openTime).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (backdrop.IsAlive())
        {
            var img = backdrop!;
            if (backdropAlpha < 0) backdropAlpha = img.color.a;
            float target = backdropAlpha;
            SetAlpha(img, 0);
            Tween.To(a => SetAlpha(img, a), 0f, target, openTime * 0.8f).SetTarget(img).SetUpdate(true);
        }
    }

    void Close()
    {
        var ghost = ScreenKit.Fill(transform.parent!, "Closing " + name);
        ghost.transform.SetSiblingIndex(transform.GetSiblingIndex() + 1);
        var group = ghost.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;
        if (backdrop.IsAlive()) backdrop!.transform.SetParent(ghost.transform, false);
        if (panel.IsAlive())
        {
            var t = panel!.transform;
            t.DOKill();
            t.SetParent(ghost.transform, false);
            t.DOScale(new Vector3(0.88f, 0.88f, 1), closeTime).SetEase(Ease.InQuad).SetUpdate(true);
        }
        var g = ghost.gameObject;
        Tween.To(a => group.alpha = a, 1f, 0f, closeTime).SetTarget(group).SetUpdate(true)
            .OnComplete(() => Destroy(g));
    }

    static void SetAlpha(Image img, float a)
    {
        var c = img.color;
        c.a = a;
        img.color = c;
    }
}
