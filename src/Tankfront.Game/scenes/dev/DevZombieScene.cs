/*
 * Sets up a spawner with three waves and walks its zombies to the origin, where the base stands.
 * Build configures the generator while its object is inactive, then switches it on and adds the
 * counter label. Each Update moves the living zombies one step, collects those close enough, hands
 * them back to the generator and refreshes the label. The generator owns the list of zombies; this
 * component only remembers which ones have had their walk started.
 */
using Tankfront.Ai;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Dev;

/// <summary>
/// Developer scene: the stand-alone zombie spawner. Waves of zombies drop on free points of a
/// ring round the base, shamble in and are taken off its list when they reach it; the cap keeps
/// the crowd in check. The label counts the wave and the zombies out.
/// </summary>
public class DevZombieScene : Behaviour
{
    public const float ReachDistance = 1.3f;

    [NonSerialized] public EnemyGenerator? generator;
    [NonSerialized] public Text? label;
    [NonSerialized] readonly List<Character> arrived = new();
    /// <summary>
    /// Compared by reference, so two zombies never count as one. Entries leave on arrival, so an
    /// object that is spawned again gets its animation restarted.
    /// </summary>
    [NonSerialized] readonly HashSet<Character> walking = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// No real count is -1, so the first call always writes the label.
    /// </summary>
    [NonSerialized] int shown = -1, shownWave = -1;

    public static void Build()
    {
        GameScenes.SceneKit.MainCamera(new Vector3(0, 15f, -11f), new Vector3(55f, 0, 0), Palette.Sky);
        GameScenes.SceneKit.ObjectPool();
        var ground = Primitives.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.localScale = new Vector3(4, 1, 4);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = new Material { name = "Dev ground", color = Palette.BattleGround };
        var exit = Resources.Load<GameObject>(DefenseTemplates.ExitModel);
        // The exit model is optional; without the asset the scene runs on.
        if (exit.IsAlive()) Instantiate(exit!).SetActive(true);

        var spawner = new GameObject("EnemyGenerator");
        // Kept inactive until all fields are filled, so the components do not wake with default
        // settings.
        spawner.SetActive(false);
        var g = spawner.AddComponent<EnemyGenerator>();
        g.minRadius = 6;
        g.maxRadius = 8;
        g.spacing = 1.6f;
        // The waves below total 3 + 5 + 8 = 16, so this cap can be met if few zombies have
        // arrived.
        g.maxZombie = 14;
        g.enemyPrefab = Resources.Load<GameObject>(ZombieTemplates.Zombie);
        g.characterResource = Resources.Load<CharacterResource>("Zombies/Small");
        g.enemyWaveDatas.Add(new EnemyWaveData { timeStep = 3f, timeNext = 8f, enemyCount = 3 });
        g.enemyWaveDatas.Add(new EnemyWaveData { timeStep = 2f, timeNext = 8f, enemyCount = 5 });
        g.enemyWaveDatas.Add(new EnemyWaveData { timeStep = 4f, timeNext = 1f, enemyCount = 8 });
        var scene = spawner.AddComponent<DevZombieScene>();
        scene.generator = g;
        spawner.SetActive(true);

        var canvas = ScreenKit.ScreenCanvas("Dev zombies", 5);
        var pill = ScreenKit.Place(canvas, "Label", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(760, 100));
        ScreenKit.Block(pill, Palette.UiHud, 50);
        scene.label = ScreenKit.Label(pill, "Text", "", 44, ScreenKit.Ink);
    }

    /// <summary>Every zombie out shambles toward the base; those that reach it are handed back to the spawner.</summary>
    public override void Update()
    {
        if (!generator.IsAlive()) return;
        var list = generator!.enemies;
        arrived.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var zombie = list[i];
            if (!zombie.IsAlive()) continue;
            // Add returns true only for a newcomer, so the move animation starts once instead of
            // restarting every frame.
            if (walking.Add(zombie)) zombie.CharacterAnimation.Alive()?.PlayMoveAnimation();
            var at = zombie.transform.position;
            float speed = zombie.Mover.Alive()?.Speed ?? 1f;
            // At speed 1 a zombie covers half a unit per second, so from 6 units out it needs
            // about 9.4 seconds to come within 1.3.
            zombie.transform.position = ZombieMover.StepToward(at, Vector3.Zero, 0.5f * speed * Time.deltaTime);
            zombie.CharacterAnimation.Alive()?.RotationBody(-at);
            // Tests the position before this frame's step. Removal waits until the loop ends, so
            // it cannot shift the indexes being walked.
            if (at.Length() < ReachDistance) arrived.Add(zombie);
        }
        for (int i = 0; i < arrived.Count; i++)
        {
            walking.Remove(arrived[i]);
            generator.RemoveEnemy(arrived[i]);
        }
        ShowCounts(list.Count);
    }

    void ShowCounts(int count)
    {
        int wave = generator!.currentWave;
        // Skips building the string while neither number has changed.
        if (!label.IsAlive() || (count == shown && wave == shownWave)) return;
        shown = count;
        shownWave = wave;
        label!.text = $"WAVE {wave}/{generator.ZombieWaveCount}   ZOMBIES {count}/{generator.maxZombie}";
    }
}
