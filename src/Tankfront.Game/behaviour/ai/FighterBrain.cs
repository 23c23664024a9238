using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Ai;

/// <summary>
/// What the brains of computer fighters share: the target about to be attacked, the answer to a
/// hit (whoever the hitter fights for, when that is another tank), and a scan routine that runs
/// while the fighter is switched on. Each brain says how it scans and how it attacks.
/// </summary>
public abstract class FighterBrain : CharacterState
{
    [NonSerialized] public Character? target;
    [NonSerialized] WaitForSeconds? pause;
    [NonSerialized] TakeHit? subscribed;
    [NonSerialized] Coroutine? scan;
    /// <summary>The scan's rays, reused from one fan to the next.</summary>
    [NonSerialized] protected readonly RayFan fan = new();

    /// <summary>Pause between two scans.</summary>
    protected abstract float ScanPause { get; }

    public SubGame? SubGame => RunningBattle.Current;

    public List<Character>? Characters => SubGame?.characters;

    public TakeHit? TakeHit => character.IsAlive() ? character!.TakeHit : null;

    /// <summary>The wait between two scans, made again only when the pause changes.</summary>
    protected WaitForSeconds Pause
    {
        get
        {
            float seconds = ScanPause;
            if (pause is null || pause.seconds != seconds) pause = new WaitForSeconds(seconds);
            return pause;
        }
    }

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        if (subscribed.IsAlive()) subscribed!.OnTakeDamage -= OnTakeHit;
        subscribed = TakeHit;
        if (subscribed.IsAlive()) subscribed!.OnTakeDamage += OnTakeHit;
    }

    public override void OnEnable()
    {
        if (scan is null) scan = StartCoroutine(Scan());
    }

    public override void OnDisable()
    {
        if (scan is not null) StopCoroutine(scan);
        scan = null;
    }

    public override void OnDestroy()
    {
        if (subscribed.IsAlive()) subscribed!.OnTakeDamage -= OnTakeHit;
        subscribed = null;
    }

    /// <summary>The brain's scan, for as long as the fighter is switched on.</summary>
    protected abstract System.Collections.IEnumerator Scan();

    public abstract void OnAttack();

    /// <summary>Starts a fan round the fighter at its attack range of this moment; false when it has no stats.</summary>
    protected bool BeginFan(int layerMask, float startAngle, bool wholeDegrees)
    {
        var own = character;
        var data = own.IsAlive() ? own!.characterInfo.CharacterData : null;
        if (data is null) return false;
        fan.Begin(own, transform, (float)data.attackRange.Value.Value, layerMask, 18, startAngle, wholeDegrees);
        return true;
    }

    /// <summary>After a fan: one candidate drawn; a live one becomes the target and is attacked.</summary>
    protected void AttackPick()
    {
        var pick = RayFan.PickLive(fan.candidates);
        if (!pick.IsAlive()) return;
        target = pick;
        OnAttack();
    }

    /// <summary>The hitter of the last recorded hit, or whoever it fights for, becomes the target; a tank other than itself is attacked.</summary>
    void OnTakeHit(bool critical, SecuredDouble damage)
    {
        var last = TakeHit.Alive()?.LastDamage;
        if (last is null || !last.owner.IsAlive()) return;
        var attacker = last.owner;
        target = ReferenceEquals(attacker.source, attacker) ? attacker : attacker.source;
        if (!target.IsAlive() || ReferenceEquals(target, character) || !RayFan.IsTank(target!)) return;
        OnAttack();
    }
}
