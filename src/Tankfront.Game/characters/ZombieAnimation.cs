using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Animation;
using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>
/// A zombie model's animation: walk, bite, idle and trip clips drawn at random from name lists, the
/// walk's pace tied to the move speed, and turning. The body's parts share one material of their
/// own (the body mesh's), which the skin, the hit flash and the debris read.
/// </summary>
public class ZombieAnimation : CharacterAnimation
{
    public const string MoveSpeedParameter = "zombie_move_speed";

    public Animator? animator;
    public List<string> zombieMoveAnis = new() { "zombie_run" };
    public List<string> zombieAttackAnis = new() { "zombie_eat" };
    public List<string> zombieIdleAnis = new() { "zombie_idle_a" };
    public List<string> zombieTripAnis = new() { "common_trip" };
    /// <summary>The body mesh; its material is shared by every part of the body.</summary>
    [NonSerialized] public MeshRenderer? skinnedMeshRenderer;

    [NonSerialized] CharacterData? listened;
    [NonSerialized] Action? moveSpeedChanged;
    [NonSerialized] bool tripping;

    public MeshRenderer? SkinnedMeshRenderer => skinnedMeshRenderer;

    /// <summary>The body's own material: its skin texture and its hit flash.</summary>
    public Material? BodyMaterial => skinnedMeshRenderer.IsAlive() ? skinnedMeshRenderer!.sharedMaterial : null;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        Unlisten();
        listened = CharacterData;
        moveSpeedChanged ??= MoveSpeedChanged;
        if (listened is not null) listened.moveSpeed.onValueChanged += moveSpeedChanged;
        if (!skinnedMeshRenderer.IsAlive()) skinnedMeshRenderer = ModelKit.ShareOwnMaterial(gameObject, ModelKit.ZombieBodyMaterial);
    }

    public override void OnDisable() => Unlisten();

    void Unlisten()
    {
        if (listened is not null && moveSpeedChanged is not null) listened.moveSpeed.onValueChanged -= moveSpeedChanged;
        listened = null;
    }

    public void MoveSpeedChanged()
    {
        var data = CharacterData;
        if (data is not null) SetZombieMoveSpeed((float)(data.moveSpeed.Value.Value / 6));
    }

    public void SetZombieMoveSpeed(float value)
    {
        if (animator.IsAlive()) animator!.SetFloat(MoveSpeedParameter, value);
    }

    public string GetMoveAni() => Draw(zombieMoveAnis);
    public string GetAttackAni() => Draw(zombieAttackAnis);
    public string GetIdleAni() => Draw(zombieIdleAnis);
    public string GetTripAni() => Draw(zombieTripAnis);

    static string Draw(List<string> names) => names.Count == 0 ? "" : names[Random.Range(0, names.Count)];

    public override void PlayMoveAnimation() => Play(zombieMoveAnis, trip: false);
    public override void PlayAttackAnimation() => Play(zombieAttackAnis, trip: false);
    public override void PlayIdleAnimation() => Play(zombieIdleAnis, trip: false);
    public void PlayZombieTripAnis() => Play(zombieTripAnis, trip: true);

    void Play(List<string> names, bool trip)
    {
        tripping = trip;
        if (!animator.IsAlive() || names.Count == 0) return;
        animator!.Play(Draw(names), 0, 0f);
    }

    /// <summary>
    /// A crowd out of sight is not posed: the animator runs only while the zombie is in the battle
    /// camera's view (or near its edge), and always through a trip, whose end the zombie waits for.
    /// </summary>
    public override void Update()
    {
        if (!animator.IsAlive()) return;
        bool shown = tripping || InView(transform.position);
        if (animator!.enabled != shown) animator.enabled = shown;
    }

    /// <summary>Within the battle camera's view, a margin round it included; everywhere without a battle camera.</summary>
    static bool InView(Vector3 point)
    {
        var rig = RunningBattle.Current?.camera;
        var camera = rig.IsAlive() ? rig!.camera : null;
        if (!camera.IsAlive()) return true;
        var v = camera!.WorldToViewportPoint(point);
        return v.Z > 0 && v.X > -ViewMargin && v.X < 1 + ViewMargin && v.Y > -ViewMargin && v.Y < 1 + ViewMargin;
    }

    const float ViewMargin = 0.15f;

    /// <summary>Turns the zombie toward its heading, closing a share of the turn each frame.</summary>
    public override void RotationBody(Vector3 direction)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-10f) return;
        var own = character.IsAlive() ? character!.transform : transform;
        TurnToward(own, direction, Time.deltaTime * 15f);
    }

    public bool HasAnimationJustFinished(string name)
    {
        if (!animator.IsAlive()) return false;
        var info = animator!.GetCurrentAnimatorStateInfo(0);
        return info.IsName(name) && info.normalizedTime >= 1f;
    }

    public bool IsTripFinnish
    {
        get
        {
            for (int i = 0; i < zombieTripAnis.Count; i++)
                if (HasAnimationJustFinished(zombieTripAnis[i])) return true;
            return false;
        }
    }
}
