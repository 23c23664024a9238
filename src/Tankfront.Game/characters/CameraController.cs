/*
 * Moves this object every frame toward a point near the followed character's gun barrel, and keeps
 * the camera's orthographic size in step with that character's attack range. SetPlayer chooses
 * whom to follow and moves the range subscription to that character's stats; each change then runs
 * through OnAttackRangeChanged and Resize into a size tween. A character initialised again gets a
 * new CharacterData, so SetPlayer must be called after that for range changes to be heard. Shakes
 * arrive separately, through the event dispatcher, while the component is enabled.
 */
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Characters;

/// <summary>
/// The battle's follow camera rig: it follows the player's barrel with a look-ahead along it, sizes
/// the orthographic view from the attack range and the screen's shape, and shakes on request. The
/// near-camera test of effects and sounds measures from its position.
/// </summary>
public class CameraController : Behaviour
{
    public Transform? player;
    public float speed = 5f;
    public Vector3 offset;
    public float offsetView = 1.5f;
    public float sharkLeghtDefault = 0.75f;
    public Camera? camera;
    public Vector3 firstLocalPos;
    public Joystick? rightJoystick;

    /// <summary>
    /// The stats the handler is attached to, kept so it is removed from that same object even when
    /// the character has died or holds other stats by then.
    /// </summary>
    [NonSerialized] CharacterData? listenedData;

    /// <summary>The followed character: the one whose transform was handed to <see cref="SetPlayer"/>.</summary>
    public Character? CurrentCharacter => player.IsAlive() ? player!.GetComponent<Character>() : null;

    public Transform? GunBarrel
    {
        get
        {
            var current = CurrentCharacter;
            var tank = current.IsAlive() ? current!.CharacterAnimation as TankAnimation : null;
            return tank.IsAlive() ? tank!.GunBarrel : null;
        }
    }

    public override void OnEnable()
    {
        if (!camera.IsAlive()) camera = Camera.main;
        EventDispatcher.Instance.AddListener(EventKey.CAMERA_SHAKE, Shark);
        // The rest position that a finished shake returns to, so the camera must be at rest when
        // the component is enabled.
        if (camera.IsAlive()) firstLocalPos = camera!.transform.localPosition;
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.CAMERA_SHAKE, Shark);

    public override void OnDestroy()
    {
        if (listenedData is not null) listenedData.onAttackRangeChanged -= OnAttackRangeChanged;
    }

    public override void Start()
    {
        var ui = UIManager.Instance;
        rightJoystick = ui.IsAlive() ? ui!.joystickRight : null;
    }

    public void SetPlayer(Transform player)
    {
        this.player = player;
        if (listenedData is not null) listenedData.onAttackRangeChanged -= OnAttackRangeChanged;
        var current = CurrentCharacter;
        listenedData = current.IsAlive() ? current!.characterInfo.CharacterData : null;
        if (listenedData is not null) listenedData.onAttackRangeChanged += OnAttackRangeChanged;
        // Sizes the view at once for the new character; the argument is ignored, so default will
        // do.
        OnAttackRangeChanged(default);
    }

    /// <summary>
    /// The event carries the modifier's value, not the resulting range, so the final stat is read
    /// again here. A range of 8 asks for a width of 14 in portrait and 24 otherwise; with no UI
    /// manager the view counts as portrait.
    /// </summary>
    public void OnAttackRangeChanged(SecuredDouble value)
    {
        var current = CurrentCharacter;
        var data = current.IsAlive() ? current!.characterInfo.CharacterData : null;
        if (data is null) return;
        var ui = UIManager.Instance;
        bool portrait = !ui.IsAlive() || ui!.IsPortrait;
        float range = (float)(double)data.attackRange.Value;
        Resize(range * (portrait ? 1.75f : 3f));
    }

    /// <summary>The orthographic size that fits a view of width <paramref name="x"/>, reached over 0.5 s.</summary>
    public static float FitSize(float x, int width, int height)
    {
        float w = width, h = height;
        // Orthographic size is half the view's height, hence half the width times h / w. On
        // 2000x1000 a width of 24 gives 6 + 0.5 = 6.5; on 1080x1920 a width of 14 gives 0.5 * 14.5
        // * 1.78, about 12.9.
        return w / h >= 1.9f ? 0.5f * x * h / w + 0.5f : 0.5f * (x + 0.5f) * h / w;
    }

    public void Resize(float x)
    {
        if (!camera.IsAlive()) return;
        var cam = camera!;
        // The size tween is tied to the camera by SetTarget, so this stops an earlier one before
        // it can pull against the new.
        cam.DOKill();
        cam.DOOrthoSize(FitSize(x, Screen.width, Screen.height), 0.5f).SetTarget(cam);
    }

    public void Shark(object? data)
    {
        if (!camera.IsAlive()) return;
        // Only a boxed float sets the strength; null or another type, an int included, falls back
        // to the default.
        float strength = data is float f ? f : sharkLeghtDefault;
        var cam = camera!.transform;
        cam.DOShakePosition(0.1f, strength, 10, 90, false, true)
            .OnComplete(() => cam.localPosition = firstLocalPos);
    }

    public override void Update()
    {
        if (!player.IsAlive()) return;
        var barrel = GunBarrel;
        if (!barrel.IsAlive()) return;
        // Without a joystick the look-ahead is 0; a full tilt gives the whole offsetView.
        float k = rightJoystick.IsAlive() ? MathF.Min(1f, rightJoystick!.Direction.Length()) : 0f;
        var target = barrel!.position + barrel.forward * k * offsetView + offset;
        // Closes a share of the remaining gap: at speed 5 about 8% in a 1/60 s frame, and all of
        // it from 0.2 s up, so a long frame cannot overshoot.
        transform.position += (target - transform.position) * MathX.Clamp(Time.deltaTime * speed, 0f, 1f);
    }

    public void MoveTo(Vector3 target) => transform.position = target + offset;
}
