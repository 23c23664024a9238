/*
 * Aims the player's barrel and keeps the target that PlayerAttack reads to decide on firing in
 * portrait. A coroutine started in OnEnable casts a fan of rays every frame and stores the fighter
 * it picks. Separately, Update turns the barrel: towards the target in portrait, by stick or mouse
 * in landscape. A search only sets or replaces the target; FollowTarget is what drops it. The
 * stick's press and release events set IsActive, which chooses between stick and mouse.
 */
using System.Collections;
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Physics = Tankfront.Engine.Physics.Physics;

namespace Tankfront.Characters;

/// <summary>
/// The player's barrel: in portrait it aims by itself at the nearest fighter a fan of rays finds;
/// in landscape it follows the right stick beyond a dead zone. On the desktop the mouse pointer
/// aims it in landscape while the right stick is not held.
/// </summary>
public class PlayerTurret : CharacterAction
{
    /// <summary>
    /// PlayerTurretVertical uses the same count for its own fan.
    /// </summary>
    public const int RayCount = 18;

    /// <summary>
    /// Smallest stick deflection, as a vector length, that steers the barrel by hand.
    /// </summary>
    public float autoShootRatio = 0.3f;
    public LayerMask layerMask = Physics.AllLayers;
    public TankAnimation? tankAnimation;
    public Joystick? rightJoystick;
    public bool IsActive;
    public Camera? camera;
    public Character? target;
    [NonSerialized] public Coroutine? searchRoutine;

    [NonSerialized] readonly TurretSearch search = new();
    /// <summary>
    /// Pointer position at the last MouseAim call, used to tell a moved pointer from a resting one.
    /// </summary>
    [NonSerialized] Vector2 lastMouse;

    public Character? Target => target;
    public bool HasTarget => target.IsAlive();

    /// <summary>The asset's attack range: buffs on the live stats change neither reach nor drop distance.</summary>
    public float AttackRange
    {
        get
        {
            var data = CharacterResource.Alive()?.characterData;
            return data is null ? 0f : (float)(double)data.attackRange.Value;
        }
    }

    public bool IsPortrait
    {
        get
        {
            var ui = UIManager.Instance;
            return !ui.IsAlive() || ui!.IsPortrait;
        }
    }

    public virtual Joystick? JoystickController => rightJoystick;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        camera = Camera.main;
        var ui = UIManager.Instance;
        // Must come before rightJoystick is reassigned, since it unhooks whatever that field
        // holds; later it would miss the old joystick.
        Unsubscribe();
        rightJoystick = ui.IsAlive() ? ui!.joystickRight : null;
        tankAnimation = CharacterAnimation as TankAnimation;
        if (rightJoystick.IsAlive())
        {
            rightJoystick!.onPointerUp += PointerUp;
            rightJoystick.onPointerDown += PointerDown;
        }
    }

    public override void OnEnable()
    {
        // A routine left from an earlier enable is stopped first, so two search loops never run
        // side by side.
        if (searchRoutine is not null) StopCoroutine(searchRoutine);
        searchRoutine = StartCoroutine(StartFindTarget());
    }

    public override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (!rightJoystick.IsAlive()) return;
        rightJoystick!.onPointerUp -= PointerUp;
        rightJoystick.onPointerDown -= PointerDown;
    }

    public void PointerDown() => IsActive = true;
    public void PointerUp() => IsActive = false;

    public IEnumerator StartFindTarget()
    {
        yield return null;
        while (true)
        {
            // The whole fan at once, without an iterator object per frame.
            SearchNow();
            yield return null;
        }
    }

    /// <summary>
    /// With optimaze false the fan is finished in one go. With true it pauses after each ray for
    /// which Cast returns true, spreading the work over up to 18 pauses, and the target changes
    /// only after the last ray.
    /// </summary>
    public virtual IEnumerator FindTarget(bool optimaze)
    {
        if (!optimaze)
        {
            SearchNow();
            yield break;
        }
        BeginSearch();
        for (int i = 0; i < RayCount; i++)
            if (CastRay(i)) yield return null;
        EndSearch();
    }

    void SearchNow()
    {
        BeginSearch();
        for (int i = 0; i < RayCount; i++) CastRay(i);
        EndSearch();
    }

    void BeginSearch() => search.Begin(character, transform, AttackRange);

    bool CastRay(int i) => search.Cast(i, layerMask, boxesOnly: true);

    void EndSearch()
    {
        var picked = search.Pick(transform.position);
        // An empty search keeps the current target, so a fighter the rays miss for a moment is not
        // lost.
        if (picked.IsAlive()) target = picked;
    }

    public override void Update()
    {
        if (IsPortrait) FollowTarget();
        else Rotation();
    }

    /// <summary>
    /// Without a held stick the mouse aims. A held stick steers from a length of 0.3 upwards: (0.3,
    /// 0.1) is about 0.32 and turns the barrel, while (0.2, 0.2) is about 0.28 and leaves it to
    /// FollowTarget.
    /// </summary>
    public void Rotation()
    {
        if (!IsActive)
        {
            MouseAim();
            return;
        }
        var stick = JoystickController;
        var input = stick.IsAlive() ? new Vector3(stick!.Horizontal, 0, stick.Vertical) : Vector3.Zero;
        if (input.Length() >= autoShootRatio)
        {
            if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(CameraYaw().Rotate(input));
            return;
        }
        FollowTarget();
    }

    Quaternion CameraYaw() =>
        Tankfront.Engine.Rotation.Euler(0, camera.IsAlive() ? camera!.transform.eulerAngles.Y : 0f, 0);

    // Desktop: a pointer moved without a button held points the barrel at the ground under it.
    void MouseAim()
    {
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        bool moved = mouse != lastMouse;
        // Stored before the checks below, so movement made while the button is down is used up and
        // does not turn the barrel after release.
        lastMouse = mouse;
        if (!moved || Input.GetMouseButton(0) || !camera.IsAlive() || !tankAnimation.IsAlive()) return;
        var ray = camera!.ScreenPointToRay(mouse);
        // A nearly level ray hardly meets the turret's height, and the division below would blow
        // up.
        if (MathF.Abs(ray.direction.Y) < 1e-6f) return;
        // Distance along the ray to the horizontal plane at the turret's height: from height 10
        // down to 0 with direction Y of -0.5, t is 20. A result of zero or less means the plane is
        // not in front of the camera.
        float t = (transform.position.Y - ray.origin.Y) / ray.direction.Y;
        if (t <= 0) return;
        var aim = ray.GetPoint(t) - transform.position;
        tankAnimation!.RotationGunBarrel(new Vector3(aim.X, 0, aim.Z));
    }

    /// <summary>
    /// Turns the barrel first and tests range afterwards, so a target leaving range is still aimed
    /// at in that frame. The direction is flattened, but the distance includes height.
    /// </summary>
    public void FollowTarget()
    {
        if (target.IsAlive() && !IsDead(target!))
        {
            var delta = target!.transform.position - transform.position;
            var direction = MathX.Normalize(new Vector3(delta.X, 0, delta.Z));
            if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(direction);
            if (Vector3.Distance(target.transform.position, transform.position) > AttackRange) target = null;
        }
        if (target.IsAlive() && IsDead(target!)) target = null;
    }

    /// <summary>
    /// A character without a TakeHit counts as living.
    /// </summary>
    static bool IsDead(Character c) => c.TakeHit.IsAlive() && c.TakeHit!.IsDie;
}
