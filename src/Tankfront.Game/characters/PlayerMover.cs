/*
 * Turns player input into movement of the tank and its body. Initialize hooks the dust effect to
 * both joysticks and puts the agent on the navigation mesh. Each Update then reads the input,
 * turns it by the camera's yaw into moveDirection, moves along it and rotates the body to match.
 * Moving must run before Rotation, which reads the moveDirection it leaves behind.
 */
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Characters;

/// <summary>
/// Drives the player's tank: the drag joystick in portrait, the left stick in landscape, and on the
/// desktop the keyboard's axes whenever the stick is at rest. The tank always moves at full speed.
/// </summary>
public class PlayerMover : Mover
{
    public TankAnimation? tankAnimation;
    public Camera? camera;

    /// <summary>
    /// The joysticks actually hooked are remembered here, so Unsubscribe reaches the same objects
    /// even if the UI later returns others.
    /// </summary>
    [NonSerialized] MouseJoystick? boundMiddle;
    [NonSerialized] Joystick? boundLeft;

    public virtual MouseJoystick? JoystickController
    {
        get
        {
            var ui = UIManager.Instance;
            return ui.IsAlive() ? ui!.joystickMiddle as MouseJoystick : null;
        }
    }

    public virtual Joystick? JoystickLeft
    {
        get
        {
            var ui = UIManager.Instance;
            return ui.IsAlive() ? ui!.joystickLeft : null;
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

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        tankAnimation = CharacterAnimation as TankAnimation;
        camera = Camera.main;
        // Old handlers go first; otherwise a second Initialize would leave each event hooked
        // twice.
        Unsubscribe();
        boundLeft = JoystickLeft;
        boundMiddle = JoystickController;
        if (boundLeft.IsAlive())
        {
            boundLeft!.onPointerUp += PointerUp;
            boundLeft.onPointerDown += PointerDown;
        }
        if (boundMiddle.IsAlive())
        {
            boundMiddle!.onPointerUp += PointerUp;
            boundMiddle.onPointerDown += PointerDown;
        }
        PlaceAgentOnNavMesh(agent);
    }

    /// <summary>
    /// Looks for a mesh point within 2 units of the agent and warps it there. Without one the agent
    /// stays put, and MoveToDirection does nothing while it is off the mesh.
    /// </summary>
    public void PlaceAgentOnNavMesh(NavMeshAgent? navAgent)
    {
        if (!navAgent.IsAlive()) return;
        if (NavMesh.SamplePosition(navAgent!.transform.position, out var hit, 2f, NavMesh.AllAreas))
            navAgent.Warp(hit.position);
        else
            Debug.LogWarning("Không tìm thấy vị trí hợp lệ trên NavMesh gần agent!");
    }

    public override void Update()
    {
        if (!character.IsAlive()) return;
        Moving();
        Rotation();
    }

    /// <summary>
    /// The stick's X and Y become world X and Z, turned by the camera's yaw so that up on the stick
    /// means away from the camera. At yaw 0, input (0, 1) gives (0, 0, 1).
    /// </summary>
    public void Moving()
    {
        var input = SteeringInput();
        float yaw = camera.IsAlive() ? camera!.transform.eulerAngles.Y : 0f;
        moveDirection = Tankfront.Engine.Rotation.Euler(0, yaw, 0).Rotate(new Vector3(input.X, 0, input.Y));
        // At rest moveDirection stays near zero and no step is taken.
        if (moveDirection.LengthSquared() < 1e-10f) return;
        // The direction is normalized there, so a light push of (0.3, 0) moves as fast as a full
        // (1, 0).
        MoveToDirection(moveDirection);
    }

    /// <summary>What the player steers with this frame: the stick, or the keyboard's axes while the stick is not pushed; zero at rest.</summary>
    public Vector2 SteeringInput()
    {
        var input = StickInput();
        // The axes count only when the stick reads exactly zero; the two inputs are never added
        // together.
        return input != Vector2.Zero ? input : new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
    }

    // In landscape the drag joystick is switched off, so the left stick moves the tank.
    Vector2 StickInput()
    {
        // Orientation is checked on each call, so a change of layout switches sticks without
        // another Initialize.
        if (IsPortrait)
        {
            var drag = JoystickController;
            return drag.IsAlive() ? new Vector2(drag!.Horizontal, drag.Vertical) : Vector2.Zero;
        }
        var left = JoystickLeft;
        return left.IsAlive() ? new Vector2(left!.Horizontal, left.Vertical) : Vector2.Zero;
    }

    /// <summary>
    /// Hides the base method rather than overriding it: Update here runs this one, while a call
    /// through a Mover reference runs the base version. This one faces the input direction instead
    /// of the agent's steering target, and it also turns a tank that has no agent.
    /// </summary>
    public new void Rotation()
    {
        if (agent.IsAlive() && (!agent!.isOnNavMesh || agent.isStopped)) return;
        if (moveDirection.X == 0 && moveDirection.Z == 0) return;
        if (tankAnimation.IsAlive()) tankAnimation!.RotationBody(new Vector3(moveDirection.X, 0, moveDirection.Z));
    }

    /// <summary>
    /// Hooked to the presses of both joysticks, not to movement, so steering by keyboard does not
    /// start the dust.
    /// </summary>
    public void PointerDown()
    {
        var dust = tankAnimation.IsAlive() ? tankAnimation!.Dust : null;
        if (ObjectExtensions.IsAlive(dust)) dust!.Play();
    }

    public void PointerUp()
    {
        var dust = tankAnimation.IsAlive() ? tankAnimation!.Dust : null;
        if (ObjectExtensions.IsAlive(dust)) dust!.Stop();
    }

    public override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (boundLeft.IsAlive())
        {
            boundLeft!.onPointerUp -= PointerUp;
            boundLeft.onPointerDown -= PointerDown;
        }
        if (boundMiddle.IsAlive())
        {
            boundMiddle!.onPointerUp -= PointerUp;
            boundMiddle.onPointerDown -= PointerDown;
        }
        boundLeft = null;
        boundMiddle = null;
    }
}
