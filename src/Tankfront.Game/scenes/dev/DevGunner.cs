using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Dev;

/// <summary>
/// The developer scene's stand-in for a tank's main gun: on every attack it turns the turret to the
/// nearest live enemy in reach and fires the character's bullet at it.
/// </summary>
public class DevGunner : CharacterAction
{
    static readonly ContextLocal<List<Character>> fighters = new();

    /// <summary>Everyone the gunners of this engine context may aim at.</summary>
    public static List<Character> Fighters => fighters.Value ??= new List<Character>();

    public Transform? turret;
    public Transform? muzzle;
    [NonSerialized] Attacker? attacker;
    // One record for every shot of this gun.
    [NonSerialized] Damage? damage;
    [NonSerialized] Character? target;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        if (attacker.IsAlive()) attacker.OnAttackEvent -= Fire;
        attacker = character.Attacker;
        if (attacker.IsAlive()) attacker.OnAttackEvent += Fire;
        damage = new Damage(character, null);
        PoolManager.CreatePool(CharacterResource.Alive()?.bulletPrefab, 0);
        if (!Fighters.Contains(character)) Fighters.Add(character);
    }

    public override void OnDestroy()
    {
        if (attacker.IsAlive()) attacker.OnAttackEvent -= Fire;
        // A plain null test on purpose: the fighter is being destroyed with us and must still leave the roster.
        if (character is not null) Fighters.Remove(character);
    }

    public override void Update()
    {
        target = Nearest();
        if (attacker.IsAlive()) attacker.canAttack = target.IsAlive();
        if (!target.IsAlive() || !turret.IsAlive()) return;
        var delta = target.transform.position - turret.position;
        delta.Y = 0;
        if (delta.LengthSquared() > 1e-6f) turret.rotation = Rotation.LookRotation(delta);
    }

    /// <summary>
    /// The nearest live enemy fighter whose position is within reach; of equally near ones, the
    /// last on the roster. The roster's grid gives the fighters round the gunner, so a search
    /// costs the same in a crowd of any size.
    /// </summary>
    Character? Nearest()
    {
        if (!character.IsAlive()) return null;
        var data = character!.characterInfo.CharacterData;
        if (data is null) return null;
        float reach = (float)data.attackRange.Value.Value;
        var grid = RosterGrid.Current;
        grid.Refresh(Fighters);
        var at = transform.position;
        Character? best = null;
        float bestDistance = reach;
        int bestOrder = -1;
        grid.Around(at, reach, out int x0, out int z0, out int x1, out int z1);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var cell = grid.Cell(x, z);
                if (cell is null) continue;
                for (int i = 0; i < cell.Count; i++)
                {
                    int order = cell[i];
                    var c = grid.fighters[order];
                    if (!c.IsAlive() || !c.gameObject.activeInHierarchy || CharacterExtention.IsTeammate(c, character)) continue;
                    var takeHit = c.characterInfo.takeHit;
                    if (!takeHit.IsAlive() || takeHit.IsDie) continue;
                    float d = Vector3.Distance(c.transform.position, at);
                    if (d > bestDistance || (d == bestDistance && order < bestOrder)) continue;
                    best = c;
                    bestDistance = d;
                    bestOrder = order;
                }
            }
        return best;
    }

    /// <summary>
    /// The roster filed once a frame into square cells of the ground by where each fighter stands,
    /// numbered in roster order. A search looks at the cells within its reach, plus a margin for
    /// fighters that move later in the same frame; it then checks each one as it stands.
    /// </summary>
    sealed class RosterGrid
    {
        const float Size = 8f;
        const float Margin = 2f;
        static readonly ContextLocal<RosterGrid> current = new();

        public static RosterGrid Current => current.Value ??= new RosterGrid();

        public readonly List<Character> fighters = new();
        readonly Dictionary<long, List<int>> cells = new();
        readonly List<List<int>> used = new();
        int builtFrame = -1;

        public void Refresh(List<Character> roster)
        {
            if (builtFrame == Time.frameCount) return;
            builtFrame = Time.frameCount;
            for (int i = 0; i < used.Count; i++) used[i].Clear();
            used.Clear();
            fighters.Clear();
            for (int i = 0; i < roster.Count; i++)
            {
                var c = roster[i];
                fighters.Add(c);
                if (!c.IsAlive()) continue;
                var p = c.transform.position;
                var key = Key(Index(p.X), Index(p.Z));
                if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<int>();
                if (list.Count == 0) used.Add(list);
                list.Add(i);
            }
        }

        public void Around(Vector3 at, float reach, out int x0, out int z0, out int x1, out int z1)
        {
            float r = reach + Margin;
            x0 = Index(at.X - r);
            z0 = Index(at.Z - r);
            x1 = Index(at.X + r);
            z1 = Index(at.Z + r);
        }

        public List<int>? Cell(int x, int z) => cells.TryGetValue(Key(x, z), out var list) && list.Count > 0 ? list : null;

        static int Index(float v) => (int)MathF.Floor(v / Size);

        static long Key(int x, int z) => ((long)x << 32) | (uint)z;
    }

    void Fire()
    {
        var bulletPrefab = CharacterResource.Alive()?.bulletPrefab;
        if (!bulletPrefab.IsAlive() || !muzzle.IsAlive() || damage is null || !character.IsAlive()) return;
        var from = muzzle.position;
        var bullet = PoolManager.Spawn(bulletPrefab, null, from).GetComponent<BaseBullet>();
        // A rocket climbs from above the tank and steers onto its target.
        if (bullet is Rocket rocket && target.IsAlive())
        {
            rocket.transform.position = transform.position + new Vector3(0, 1.2f, 0);
            rocket.Attack(character!, muzzle, target!.transform, damage);
            return;
        }
        bullet.Alive()?.Attack(character!, muzzle, muzzle.forward, damage);
    }
}
