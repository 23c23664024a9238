using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>A hint over the drag stick: shown whenever it is switched on, gone at the first press.</summary>
public class DragUITutorial : Behaviour
{
    public MouseJoystick? joystick;
    /// <summary>The hint itself.</summary>
    public GameObject? tutorial;
    /// <summary>The hint's image, pulsed by a looping fade while the hint shows; optional.</summary>
    public Image? animation;
    [NonSerialized] MouseJoystick? listened;

    /// <summary>Watches the battle's drag stick; where it is not in play (landscape plays with two sticks) the hint goes.</summary>
    public override void Start()
    {
        if (!joystick.IsAlive()) joystick = UIManager.Instance.Alive()?.joystickMiddle as MouseJoystick;
        if (!joystick.IsAlive() || !joystick!.gameObject.activeInHierarchy)
        {
            gameObject.SetActive(false);
            return;
        }
        listened = joystick;
        listened.onPointerDown += PointerDown;
    }

    public override void OnEnable()
    {
        if (tutorial.IsAlive()) tutorial!.SetActive(true);
        if (!animation.IsAlive()) return;
        animation!.DOKill();
        animation.color = animation.color.WithAlpha(1f);
        animation.DOFade(0.35f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    public override void OnDestroy()
    {
        if (listened.IsAlive()) listened!.onPointerDown -= PointerDown;
    }

    public void PointerDown()
    {
        if (tutorial.IsAlive()) tutorial!.SetActive(false);
        if (!animation.IsAlive()) return;
        animation!.DOKill();
        animation.color = animation.color.WithAlpha(0f);
    }
}
