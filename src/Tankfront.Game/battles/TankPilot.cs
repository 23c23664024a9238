/*
 * Moves a tank, turns its turret and launches its bullets, frame by frame while the battle is in
 * the Playing state. Initialize must run first: it finds the turret and muzzle and hooks Fire to
 * the attacker's attack event. Update then picks a target with Nearest, passes on whether it is in
 * range, lets Drive move the hull and finally turns the turret. Shots do not start in Update; they
 * leave when the attacker raises its event, along whatever direction the muzzle then faces.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Physics;

namespace Tankfront.Battles;

/// <summary>
/// Drives one battle tank until the movers, the gun skills and the tank AI take over: the
/// player's tank follows the move axes, a computer tank closes in on the nearest enemy; both turn
/// the turret to the nearest enemy in range and fire the character's bullet on every attack.
/// </summary>
public class TankPilot : CharacterAction
{
    /// <summary>Radius kept clear of walls while driving.</summary>
    public float bodyRadius = 0.45f;
    /// <summary>Computer tanks stop this share of their range away from their target.</summary>
    public float keepDistance = 0.6f;
    public bool canMove = true;
    public bool playerControlled;
    [NonSerialized] Transform? turret;
    [NonSerialized] Transform? muzzle;
    [NonSerialized] Attacker? attacker;
    [NonSerialized] Damage? damage;
    [NonSerialized] Character? aim;
    /// <summary>
    /// Reused by each Blocked call to avoid allocating; slots at or past the returned count may
    /// hold colliders from an earlier call.
    /// </summary>
    [NonSerialized] readonly Collider[] hits = new Collider[8];

    public Character? Aim => aim;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        // Unhooked before hooking again, so a second Initialize cannot make one attack fire two
        // bullets.
        if (attacker is not null) attacker.OnAttackEvent -= Fire;
        attacker = character.Attacker;
        if (attacker is not null) attacker.OnAttackEvent += Fire;
        damage = new Damage(character, null);
        var model = character.mainModel.IsAlive() ? character.mainModel!.transform : transform;
        turret = ModelKit.FindPart(model, ModelKit.Turret);
        // A model without a muzzle part fires from its turret; with neither, Fire does nothing.
        muzzle = ModelKit.FindPart(model, ModelKit.Muzzle) ?? turret;
        PoolManager.CreatePool(CharacterResource?.bulletPrefab, 0);
    }

    public override void OnDestroy()
    {
        if (attacker is not null) attacker.OnAttackEvent -= Fire;
    }

    public override void Update()
    {
        if (!Initialzed || !character.IsAlive() || !GameManager.IsState(GameState.Playing)) return;
        var data = character!.characterInfo.CharacterData;
        if (data is null) return;
        float range = (float)data.attackRange.Value.Value;
        // Looks half as far again as the tank can shoot: with a range of 10, an enemy at 13 is
        // tracked and approached, but inRange stays false until 10.
        aim = Nearest(range * 1.5f);
        bool inRange = aim is not null && Vector3.Distance(aim.transform.position, transform.position) <= range;
        var turretHolder = GetComponent<PlayerTurret>();
        // A tank with a PlayerTurret gets its target through that component, and canAttack is then
        // left untouched here.
        if (turretHolder is not null) turretHolder.target = inRange ? aim : null;
        else if (attacker is not null) attacker.canAttack = inRange;

        if (canMove) Drive(data, range);
        // Done after Drive, so the angle fits the position and heading the hull ends the frame
        // with.
        if (aim is not null && turret is not null)
        {
            var delta = aim.transform.position - turret.position;
            delta.Y = 0;
            if (delta.LengthSquared() > 1e-6f) turret.rotation = Rotation.LookRotation(delta);
        }
    }

    void Drive(CharacterData data, float range)
    {
        Vector3 direction;
        if (playerControlled)
        {
            direction = new Vector3(Input.GetAxisRaw("Horizontal"), 0, Input.GetAxisRaw("Vertical"));
        }
        else
        {
            if (aim is null) return;
            var delta = aim.transform.position - transform.position;
            delta.Y = 0;
            // With a range of 10 and keepDistance 0.6, the tank halts 6 away, well inside firing
            // range.
            if (delta.Length() <= range * keepDistance) return;
            direction = delta;
        }
        // Normalizing a zero vector would give NaN and corrupt the position, so idle input ends
        // here.
        if (direction.LengthSquared() < 1e-4f) return;
        direction = Vector3.Normalize(direction);
        float speed = (float)data.moveSpeed.Value.Value;
        var next = transform.position + direction * speed * Time.deltaTime;
        // A blocked step is dropped whole: the tank neither slides along the wall nor turns.
        if (Blocked(next)) return;
        transform.position = next;
        transform.rotation = Rotation.LookRotation(direction);
    }

    bool Blocked(Vector3 at)
    {
        // Raised by 0.5 with the default radius of 0.45, the sphere's bottom stays 0.05 above the
        // tank's origin height.
        int n = Physics.OverlapSphereNonAlloc(at + new Vector3(0, 0.5f, 0), bodyRadius, hits);
        for (int i = 0; i < n; i++)
        {
            var c = hits[i];
            if (c.isTrigger || c.transform.IsChildOf(transform)) continue;
            if (c.CompareTag("TileCollision") || c.CompareTag("Limit") || c.CompareTag("Box")) return true;
        }
        return false;
    }

    Character? Nearest(float reach)
    {
        var battle = Game.Instance?.SubGame;
        if (battle is null) return null;
        Character? best = null;
        // Starting at reach makes it the cut-off too; an enemy exactly at reach still counts, and
        // on a tie the later one listed wins.
        float bestDistance = reach;
        var list = battle.characters;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (ReferenceEquals(c, character) || !c.IsAlive() || !c.gameObject.activeInHierarchy) continue;
            if (CharacterExtention.IsTeammate(c, character)) continue;
            var takeHit = c.characterInfo.takeHit;
            if (takeHit is null || takeHit.IsDie) continue;
            float d = Vector3.Distance(c.transform.position, transform.position);
            if (d > bestDistance) continue;
            best = c;
            bestDistance = d;
        }
        return best;
    }

    void Fire()
    {
        var bulletPrefab = CharacterResource?.bulletPrefab;
        if (bulletPrefab is null || muzzle is null || damage is null || !character.IsAlive()) return;
        var direction = muzzle.forward;
        direction.Y = 0;
        var bullet = PoolManager.Spawn(bulletPrefab, null, muzzle.position).GetComponent<BaseBullet>();
        bullet?.Attack(character!, muzzle, direction, damage);
    }
}
