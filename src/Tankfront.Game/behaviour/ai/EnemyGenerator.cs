using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Ai;

/// <summary>
/// A stand-alone zombie spawner for a test scene: waves of zombies dropped on free points of a
/// square grid inside a ring round a centre, while fewer than a cap are out. No battle mode uses it.
/// </summary>
public class EnemyGenerator : Behaviour
{
    static readonly ContextLocal<EnemyGenerator> instance = new();

    public Vector3 center;
    public float minRadius = 4;
    public float maxRadius = 6;
    /// <summary>Grid step, and the least gap to a zombie already out; above 0.</summary>
    public float spacing = 2;
    public int maxZombie = 12;
    public List<GameObject> enemyPrefabs = new();
    public List<EnemyWaveData> enemyWaveDatas = new();
    public GameObject? enemyPrefab;
    public CharacterResource? characterResource;
    [NonSerialized] public List<Character> enemies = new();
    /// <summary>The wave spawning now, from 1; 0 before the first.</summary>
    [NonSerialized] public int currentWave;

    [NonSerialized] Coroutine? spawning;

    /// <summary>The scene's generator, found on first use.</summary>
    public static EnemyGenerator? Instance
    {
        get
        {
            var kept = instance.Value;
            if (!kept.IsAlive()) instance.Value = kept = FindObjectOfType<EnemyGenerator>();
            return kept.IsAlive() ? kept : null;
        }
    }

    public int ZombieWaveCount => enemyWaveDatas.Count;

    public override void Start()
    {
        Application.targetFrameRate = 60;
        Initialize(Vector3.Zero);
    }

    public void Initialize(Vector3 center)
    {
        this.center = center;
        foreach (var prefab in enemyPrefabs) PoolManager.CreatePool(prefab, 0);
        StartCoroutine(Waves());
    }

    System.Collections.IEnumerator Waves()
    {
        for (int i = 0; i < enemyWaveDatas.Count; i++)
        {
            var wave = enemyWaveDatas[i];
            currentWave = i + 1;
            if (spawning is not null) StopCoroutine(spawning);
            spawning = StartCoroutine(Spawning(wave));
            yield return new WaitForSeconds(wave.timeNext);
        }
    }

    System.Collections.IEnumerator Spawning(EnemyWaveData wave)
    {
        var step = new WaitForSeconds(wave.timeStep);
        while (true)
        {
            if (enemies.Count < maxZombie) Spawn(wave);
            yield return step;
        }
    }

    /// <summary><see cref="EnemyWaveData.enemyCount"/> zombies on distinct free points; the ring widens for this spawn until there are more points than that.</summary>
    public void Spawn(EnemyWaveData wave)
    {
        if (spacing <= 0) return;
        float r = maxRadius;
        var points = GetPointsInRadius(center, minRadius, r, spacing, enemies);
        while (wave.enemyCount >= points.Count)
        {
            r += spacing;
            points = GetPointsInRadius(center, minRadius, r, spacing, enemies);
        }
        var chosen = new List<Vector3>(wave.enemyCount);
        for (int i = 0; i < wave.enemyCount; i++)
        {
            int pick = Random.Range(0, points.Count);
            chosen.Add(points[pick]);
            points.RemoveAt(pick);
        }
        for (int i = 0; i < chosen.Count; i++) AddEnemy(null, characterResource, chosen[i]);
    }

    /// <summary>The grid points round <paramref name="center"/> within the ring, none closer than <paramref name="spacing"/> to a listed character.</summary>
    public static List<Vector3> GetPointsInRadius(Vector3 center, float minRadius, float maxRadius, float spacing, List<Character> avoid)
    {
        var points = new List<Vector3>();
        int n = (int)MathF.Ceiling(maxRadius / spacing);
        for (int i = -n; i <= n; i++)
        {
            for (int j = -n; j <= n; j++)
            {
                var p = new Vector3(center.X + i * spacing, center.Y, center.Z + j * spacing);
                float d = Vector3.Distance(p, center);
                if (d < minRadius || d > maxRadius || Crowded(p, spacing, avoid)) continue;
                points.Add(p);
            }
        }
        return points;
    }

    static bool Crowded(Vector3 p, float spacing, List<Character> avoid)
    {
        for (int i = 0; i < avoid.Count; i++)
            if (avoid[i].IsAlive() && Vector3.Distance(avoid[i].transform.position, p) < spacing) return true;
        return false;
    }

    public virtual Character? AddEnemy(Character? source, CharacterResource? resource, Vector3 position)
    {
        if (!enemyPrefab.IsAlive()) return null;
        var go = Instantiate(enemyPrefab!);
        go.transform.position = position;
        go.SetActive(true);
        var character = go.GetComponent<Character>();
        if (!character.IsAlive()) return null;
        character!.Initialize(source, resource);
        enemies.Add(character);
        return character;
    }

    /// <summary>Returns a zombie to its pool and strikes it off the list.</summary>
    public virtual void RemoveEnemy(Character character)
    {
        PoolManager.Recycle(character.gameObject);
        enemies.Remove(character);
    }
}
