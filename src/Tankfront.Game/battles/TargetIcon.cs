using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// The aim icon in front of the player's gun: shown while the aiming stick is held, as far out as
/// the stick is pushed, and it jolts at every shot.
/// </summary>
public class TargetIcon : CharacterAction
{
    public GameObject? iconPrefab;
    /// <summary>The icon's offset from the gun barrel at full stick deflection.</summary>
    public Vector3 localPosition = new(0, 0, 5f);
    [NonSerialized] public Transform? iconView;
    [NonSerialized] public GameObject? iconMain;
    [NonSerialized] public TankAnimation? tankAnimation;
    [NonSerialized] Joystick? joystick;
    [NonSerialized] Attacker? attacker;
    [NonSerialized] Action? settle;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        Unsubscribe();
        attacker = character.characterInfo.attacker;
        if (attacker.IsAlive()) attacker!.OnAttackEvent += OnAttack;
        tankAnimation = character.CharacterAnimation as TankAnimation;
        joystick = UIManager.Instance.Alive()?.joystickRight;
        if (joystick.IsAlive())
        {
            joystick!.onPointerUp += PointerUp;
            joystick.onPointerDown += PointerDown;
        }
        Generator();
    }

    public override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (attacker.IsAlive()) attacker!.OnAttackEvent -= OnAttack;
        if (joystick.IsAlive())
        {
            joystick!.onPointerUp -= PointerUp;
            joystick.onPointerDown -= PointerDown;
        }
        attacker = null;
        joystick = null;
    }

    /// <summary>A new icon under the gun barrel, hidden until the stick is pressed.</summary>
    public void Generator()
    {
        if (iconMain.IsAlive()) Destroy(iconMain!);
        iconMain = null;
        iconView = null;
        var barrel = tankAnimation.Alive()?.gunBarrel;
        if (!iconPrefab.IsAlive() || !barrel.IsAlive()) return;
        iconMain = Instantiate(iconPrefab!, barrel!);
        iconMain.SetActive(true);
        iconMain.transform.localPosition = localPosition;
        iconView = iconMain.transform.childCount > 0 ? iconMain.transform.GetChild(0) : null;
        iconView.Alive()?.gameObject.SetActive(false);
    }

    public void PointerDown() => iconView.Alive()?.gameObject.SetActive(true);

    public void PointerUp() => iconView.Alive()?.gameObject.SetActive(false);

    public override void Update()
    {
        if (!iconMain.IsAlive()) return;
        float pushed = joystick.IsAlive() ? joystick!.Direction.Length() : 0f;
        iconMain!.transform.localPosition = localPosition * pushed;
    }

    /// <summary>A jolt at every shot, while the icon shows (a hidden one has nothing to show).</summary>
    public void OnAttack()
    {
        if (!iconView.IsAlive() || !iconView!.gameObject.activeInHierarchy) return;
        iconView.DOShakeRotation(0.1f, new Vector3(0, 0, 45), 10, 90, true);
        iconView.DOScale(1.2f, 0.1f).OnComplete(settle ??= Settle);
    }

    void Settle()
    {
        if (iconView.IsAlive()) iconView!.localScale = Vector3.One;
    }
}
