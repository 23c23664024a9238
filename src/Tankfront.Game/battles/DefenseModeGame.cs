using Brenn.CharacterStats;
using Tankfront.Ai;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense battle: zombies come out of a gate at one end of a winding path and walk to
/// the exit at the other end, where the player's tank starts; each one that gets there costs the
/// base a hit point, a boss all of them. A level is a number of laps, each a countdown, a wave of
/// weighted zombie kinds at random gaps, and a boss. Kills pay money for the defense slots beside
/// the path. The record is stored at the start, on pause and quit, and with the result, so an
/// interrupted level resumes with its money and slots.
/// Tile origins lie on the ground here: the gate, the exit, the zombies and the path stand on them.
/// </summary>
public class DefenseModeGame : SubGame
{
    /// <summary>Defense slots of a new board.</summary>
    public const int SlotCount = 8;

    [NonSerialized] readonly GameEvent<Action<bool>> bossActive = new();
    [NonSerialized] readonly GameEvent<Action<int>> lapChanged = new();
    [NonSerialized] readonly GameEvent<Action<int>> hpChanged = new();
    [NonSerialized] readonly GameEvent<Action<float>> fightTimeChanged = new();

    /// <summary>True when a lap's boss countdown starts, false when its boss wave is over.</summary>
    public event Action<bool> OnBossActive { add => bossActive.Add(value); remove => bossActive.Remove(value); }
    public event Action<int> OnLapChanged { add => lapChanged.Add(value); remove => lapChanged.Remove(value); }
    public event Action<int> OnHpChanged { add => hpChanged.Add(value); remove => hpChanged.Remove(value); }
    public event Action<float> OnFightTimeChanged { add => fightTimeChanged.Add(value); remove => fightTimeChanged.Remove(value); }

    /// <summary>The path's drawn line; a dotted-line component beside it spaces its dots.</summary>
    public LineRenderer? lineRenderer;
    /// <summary>The path cells, from the gate end (first) to the exit end (last).</summary>
    [NonSerialized] public List<Square> line = new();
    /// <summary>Laps left; 0 means the level is won.</summary>
    [NonSerialized] public int currentLap;
    [NonSerialized] public int currentEnemiesCount;
    /// <summary>The base's hit points.</summary>
    [NonSerialized] public int currentHp;
    [NonSerialized] public Character? center;
    [NonSerialized] public Character? teleport;
    [NonSerialized] public CharacterResource? mainEnemyResource;
    [NonSerialized] public List<SlotView> slotViews = new();
    [NonSerialized] public float currentFightTime;
    /// <summary>Removals per character kind in this battle.</summary>
    [NonSerialized] public Dictionary<CharacterResource.Type, int> characterDieCount = new();

    [NonSerialized] Func<bool>? noZombieLeft;

    public List<Square> Line => line;
    public List<SlotView> SlotViews => slotViews;

    public int CurrentLap
    {
        get => currentLap;
        set
        {
            currentLap = value;
            Raise(lapChanged, value);
        }
    }

    public int CurrentHP
    {
        get => currentHp;
        set
        {
            currentHp = value;
            Raise(hpChanged, value);
        }
    }

    public float CurrentFightTime
    {
        get => currentFightTime;
        set
        {
            currentFightTime = value;
            Raise(fightTimeChanged, value);
        }
    }

    /// <summary>Ends the running countdown: the lap (or the boss) starts on the next frame.</summary>
    public void ResetCurrentFightTime() => CurrentFightTime = 0;

    public ZombieDefenseModeResource? ZombieDefenseModeResource => GameResource.Instance.currentBattleModeResource as ZombieDefenseModeResource;

    public ZombieDefenseGameData? ZombieDefenseGameData => gameData as ZombieDefenseGameData;

    public SecuredDouble Money => ZombieDefenseGameData?.money ?? default;

    int LapCount => ZombieDefenseModeResource?.lapCount ?? 0;

    /// <summary>The laps completed.</summary>
    public int LevelLap => LapCount - currentLap;

    /// <summary>The gate's tile: where zombies come out.</summary>
    public Vector3 FirstPosition => line.Count > 0 ? TilePosition(line[0]) : transform.position;

    public bool HasDefense
    {
        get
        {
            for (int i = 0; i < slotViews.Count; i++)
                if (slotViews[i].IsAlive() && slotViews[i].MainDefense.IsAlive()) return true;
            return false;
        }
    }

    /// <summary>The price of opening a slot: a quarter on the first level until the first defense stands.</summary>
    public int DefenseUnlockCost
    {
        get
        {
            int cost = ZombieDefenseModeResource?.defenseUnlockCost ?? 0;
            bool firstLevel = (gameData?.level ?? 0) == 0;
            return firstLevel && !HasDefense ? cost / 4 : cost;
        }
    }

    public int SmallZombieKillCount => DieCount(CharacterResource.Type.ZombieNormal);
    public int BigZombieKillCount => DieCount(CharacterResource.Type.ZombieBig);
    public int BossZombieKillCount => DieCount(CharacterResource.Type.ZombieBoss);

    int DieCount(CharacterResource.Type type) => characterDieCount.TryGetValue(type, out int n) ? n : 0;

    // ---- money, only while the battle is played ----

    public void AddMoney(SecuredDouble value)
    {
        if (GameManager.IsState(GameState.Playing)) ZombieDefenseGameData?.AddMoney(value);
    }

    public void SpendMoney(SecuredDouble value)
    {
        if (GameManager.IsState(GameState.Playing)) ZombieDefenseGameData?.SpendMoney(value);
    }

    public bool SpentMoney(SecuredDouble value) =>
        GameManager.IsState(GameState.Playing) && ZombieDefenseGameData is { } record && record.SpentMoney(value);

    public bool EnoughtMoney(SecuredDouble value) => ZombieDefenseGameData?.EnoughtMoney(value) ?? false;

    // ---- set-up ----

    public override void Set(Game game)
    {
        gameData = GetGameData();
        this.game = game;
        SaveData();
        camera = FindObjectOfType<CameraController>();
        var mode = ZombieDefenseModeResource;
        currentHp = mode?.hpMax ?? 0;
        GetLine();
        BuildTiles();
        BattleStage.BakeNavigation(gameData.Board);
        SpawnExit(mode);
        SpawnPlayer();
        SpawnSlots(mode);
        SpawnGate(mode);
        DrawLine();
        GameResource.Instance.Ai.Alive()?.CreatePool(0);
        ZombieTemplates.SeparateLayers();
        StartCoroutine(EnemiesGenerator());
        kv.Analytics.StartLevel("Defense", DataCenter.CurrentLevel);
    }

    void BuildTiles()
    {
        foreach (var view in SquareViews)
            if (view.IsAlive()) Destroy(view.gameObject);
        SquareViews = new List<SquareView>();
        var loader = GameLoader;
        if (loader.IsAlive() && gameData is not null) SquareViews = loader.CreateBoard(gameData, transform);
        else Debug.LogError("The defense battle has no board loader or no record: no board was built.");
    }

    /// <summary>The path without its two end cells, gate end first: its cells are numbered up from the exit end.</summary>
    public void GetLine()
    {
        line = new List<Square>();
        var board = gameData?.Board;
        if (board is null) return;
        foreach (var cell in board.GetSquareType(Square.Type.LineMove))
            if (cell.svalue > 5) line.Add(cell);
        line.Sort(static (a, b) => b.svalue.CompareTo(a.svalue));
    }

    void SpawnExit(ZombieDefenseModeResource? mode)
    {
        if (mode is null || !mode.teleportPrefab.IsAlive() || line.Count < 2) return;
        var last = TilePosition(line[^1]);
        var before = TilePosition(line[^2]);
        var exit = Instantiate(mode.teleportPrefab!, last, Rotation.LookRotation(Flat(before - last), Vector3.UnitY));
        exit.SetActive(true);
        teleport = exit.GetComponent<Character>();
        FindObjectOfType<CameraDrag>().Alive()?.SetTarget(exit.transform.position);
    }

    public override void SpawnPlayer()
    {
        if (line.Count == 0) return;
        var color = Settings.TankColorData;
        player = AddCharacter(TanksResource.Instance.CurrentPlayer, TilePosition(line[^1]), color?.texture, Settings.PlayerName, true);
        if (!player.IsAlive() || !camera.IsAlive()) return;
        camera!.SetPlayer(player!.transform);
        camera.MoveTo(player.transform.position);
    }

    void SpawnSlots(ZombieDefenseModeResource? mode)
    {
        slotViews = new List<SlotView>();
        var record = ZombieDefenseGameData;
        if (record is null || mode is null || !mode.slotViewPrefab.IsAlive()) return;
        foreach (var entry in record.slotDefenseDatas)
        {
            if (entry.squareIndex < 0 || entry.squareIndex >= SquareViews.Count || !SquareViews[entry.squareIndex].IsAlive())
            {
                Debug.LogWarning($"Defense slot on cell {entry.squareIndex} has no tile: left out.");
                continue;
            }
            var go = Instantiate(mode.slotViewPrefab!, SquareViews[entry.squareIndex].transform.position, Quaternion.Identity);
            go.SetActive(true);
            var slot = go.GetComponent<SlotView>();
            if (!slot.IsAlive()) continue;
            slotViews.Add(slot!);
            slot!.Initialize(entry);
        }
    }

    /// <summary>The gate faces away from the path; it cannot be hit and shows no HP.</summary>
    void SpawnGate(ZombieDefenseModeResource? mode)
    {
        if (mode is null || !mode.centerResource.IsAlive() || line.Count == 0) return;
        center = AddCenter(null, mode.centerResource!, FirstPosition);
        if (!center.IsAlive()) return;
        if (line.Count > 1)
            center!.transform.rotation = Rotation.LookRotation(Flat(TilePosition(line[0]) - TilePosition(line[1])), Vector3.UnitY);
        var collider = center!.GetComponent<Tankfront.Engine.Physics.Collider>();
        if (collider.IsAlive()) Destroy(collider!);
        var hp = center.GetComponent<HpView>();
        if (hp.IsAlive()) Destroy(hp!);
    }

    /// <summary>The path's dotted line through the tiles of the path, just above the ground, over its road.</summary>
    void DrawLine()
    {
        if (!lineRenderer.IsAlive()) return;
        var tiles = GetSquareView(line);
        lineRenderer!.positionCount = tiles.Count;
        for (int i = 0; i < tiles.Count; i++) lineRenderer.SetPosition(i, tiles[i].transform.position + 0.01f * Vector3.UnitY);
        lineRenderer.GetComponent<DotsLineRenderer>().Alive()?.OnUpdate();
        var board = gameData?.Board;
        if (board is not null) GetComponentInChildren<PathRoad>().Alive()?.Build(board, SquareViews);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : v;
    }

    // ---- laps ----

    System.Collections.IEnumerator EnemiesGenerator()
    {
        var mode = ZombieDefenseModeResource;
        if (mode is null) yield break;
        CurrentLap = mode.lapCount;
        currentEnemiesCount = mode.enemiesCount;
        if (currentLap <= 0) yield break;
        noZombieLeft ??= NoZombieLeft;
        while (true)
        {
            CurrentFightTime = mode.fightTime;
            yield return CountDown();
            for (int i = 0; i < currentEnemiesCount; i++)
            {
                mainEnemyResource = mode.GetRandomEnemy();
                SpawnEnemy();
                float gap = Random.Range(mode.generatorTimeMin, mode.generatorTimeMax);
                // A player with no defense and no money for one gets the time to earn it.
                if (Money <= mode.defenseUnlockCost && !HasDefense) gap *= 4;
                yield return new WaitForSeconds(gap);
            }
            yield return new WaitUntil(noZombieLeft);
            CurrentFightTime = mode.fightTime;
            RaiseBossActive(true);
            yield return CountDown();
            mainEnemyResource = mode.bossEnemyResource;
            SpawnEnemy();
            yield return new WaitUntil(noZombieLeft);
            RaiseBossActive(false);
            if (GameManager.IsState(GameState.Playing)) CurrentLap = currentLap - 1;
            if (currentLap > 0 && GameManager.IsState(GameState.Playing)) OfferSkill();
            Check();
            if (currentLap <= 0) yield break;
        }
    }

    /// <summary>The countdown on game time, one step a frame; <see cref="ResetCurrentFightTime"/> ends it.</summary>
    System.Collections.IEnumerator CountDown()
    {
        while (currentFightTime > 0)
        {
            yield return null;
            if (currentFightTime > 0) CurrentFightTime = currentFightTime - Time.deltaTime;
        }
    }

    void RaiseBossActive(bool active) => Raise(bossActive, active);

    static void Raise<T>(GameEvent<Action<T>> listeners, T value)
    {
        var list = listeners.Items;
        for (int i = 0; i < list.Length; i++) list[i](value);
    }

    /// <summary>
    /// No zombie is listed any more: every one of the lap died or reached the exit. Only the gate,
    /// the player's side and the player may be left (a lap without a gate does not hang).
    /// </summary>
    public bool NoZombieLeft()
    {
        var p = Player;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (!c.IsAlive() || ReferenceEquals(c, center) || ReferenceEquals(c, p)) continue;
            if (!CharacterExtention.IsTeammate(c, p)) return false;
        }
        return true;
    }

    /// <summary>The three-choice skill offer on the player's tank, when the tank collects skills that way.</summary>
    void OfferSkill() => Player.Alive()?.GetComponent<PlayerSkillItemTrigger>().Alive()?.AddSkill();

    public void SpawnEnemy(CharacterResource? resource)
    {
        mainEnemyResource = resource;
        SpawnEnemy();
    }

    /// <summary>One zombie of the next kind at the gate, from the pool, scaled by the laps done and the level.</summary>
    public override void SpawnEnemy()
    {
        var template = GameResource.Instance.Ai;
        var resource = mainEnemyResource;
        if (!template.IsAlive() || !resource.IsAlive()) return;
        var go = template!.Spawn(FirstPosition);
        var zombie = go.GetComponent<Character>();
        if (!zombie.IsAlive())
        {
            go.Recycle();
            return;
        }
        zombie!.Initialize(center, resource);
        characters.Add(zombie);
        go.GetComponent<ZombieStateManager>().Alive()?.FollowLine(line);
        Scale(zombie);
        zombie.characterInfo.takeHit.Alive()?.ResetCurrentHP();
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
    }

    void Scale(Character zombie)
    {
        var data = zombie.characterInfo.CharacterData;
        if (data is null) return;
        float done = LevelLap;
        data.BuffHpMax(new StatModifier(done, StatModType.PercentAdd));
        data.BuffDamage(new StatModifier(done, StatModType.PercentAdd));
        data.BuffArmor(new StatModifier(done / 10f, StatModType.PercentAdd));
        int level = gameData?.level ?? 0;
        float a = level * 0.3f;
        data.BuffHpMax(new StatModifier(a, StatModType.PercentMult));
        data.BuffDamage(new StatModifier(a * 0.5f, StatModType.PercentMult));
        data.BuffArmor(new StatModifier(a / 5f, StatModType.PercentAdd));
        if (level != 0) return;
        // The first level is gentle: weaker zombies, and slower ones in its first lap.
        if (currentLap == LapCount) data.BuffMoveSpeed(new StatModifier(-0.35f, StatModType.PercentAdd));
        data.BuffHpMax(new StatModifier(-0.65f, StatModType.PercentAdd));
    }

    // ---- deaths, arrivals and the result ----

    /// <summary>
    /// A death. Pooled characters go back to their pool; one that never came from it (a companion)
    /// is switched off, as the player is. The first kill of a battle offers a skill; zombies drop money.
    /// </summary>
    public override void RemoveCharacter(Character character)
    {
        var go = character.gameObject;
        if (!ReferenceEquals(character, Player) && PoolManager.IsSpawned(go)) go.Recycle();
        else go.SetActive(false);
        var type = character.characterInfo.characterResource.Alive()?.type ?? CharacterResource.Type.Other;
        characterDieCount[type] = DieCount(type) + 1;
        if (!characters.Contains(character)) return;
        bool isPlayer = ReferenceEquals(character, Player);
        // The first kill of a battle gives a skill choice.
        if (characterDies.Count == 0 && GameManager.IsState(GameState.Playing) && !isPlayer) OfferSkill();
        characterDies.Add(character);
        characters.Remove(character);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_DIE, character.characterInfo.takeHit);
        Check();
        if (!isPlayer) AddMoney(MoneyOf(character.characterInfo.characterResource));
    }

    /// <summary>What a kill pays: a hundredth of the kind's own HP, twice that for a boss.</summary>
    public static int MoneyOf(CharacterResource? kind)
    {
        var data = kind.Alive()?.characterData;
        if (data is null) return 0;
        int m = (int)(data.hpmax.Value.Value / 100);
        return kind!.type == CharacterResource.Type.ZombieBoss ? m * 2 : m;
    }

    /// <summary>A character arriving at the exit: the base pays for it (a boss takes all), and it leaves without a death.</summary>
    public void ReachExit(Character character)
    {
        var kind = character.characterInfo.characterResource;
        CurrentHP = kind.Alive()?.type == CharacterResource.Type.ZombieBoss ? 0 : currentHp - 1;
        var go = character.gameObject;
        if (PoolManager.IsSpawned(go)) go.Recycle();
        else go.SetActive(false);
        if (characters.Remove(character)) EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        Check();
    }

    public override void Check()
    {
        if (!GameManager.IsState(GameState.Playing)) return;
        if (currentHp <= 0 || currentLap == 0) SendZombieKills();
        var manager = GameManager.Instance;
        if (!manager.IsAlive()) return;
        if (currentLap == 0)
        {
            manager!.Win();
            return;
        }
        var takeHit = Player?.characterInfo.takeHit;
        if (currentHp <= 0 || (takeHit.IsAlive() && takeHit!.IsDie)) manager!.Lose();
    }

    void SendZombieKills()
    {
        var hub = EventDispatcher.Instance;
        hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.KillSmallZombie, SmallZombieKillCount));
        hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.KillBigZombie, BigZombieKillCount));
        hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.KillBossZombie, BossZombieKillCount));
    }

    public override void Win()
    {
        base.Win();
        Settings.AddPlayerExp(GameResource.Instance.playerExpBonus);
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.StageWin, 1));
    }

    public override void Lose()
    {
        base.Lose();
        Settings.AddPlayerExp(GameResource.Instance.playerExpBonus);
        var mode = ZombieDefenseModeResource;
        if (mode is null) return;
        var rewards = mode.GetCurrentLoseReward(LevelLap);
        for (int i = 0; i < rewards.Count; i++) rewards[i].Alive()?.Get();
    }

    /// <summary>A revive resumes only a battle whose base still stands.</summary>
    public override bool CanRevive => currentHp >= 1;

    public override void Revive()
    {
        base.Revive();
        var p = Player;
        if (p.IsAlive()) p!.GetComponent<HpView>().Alive()?.Initialize(p);
    }

    protected override System.Collections.IEnumerator ShowWinPopup() => ShowWin<WinAttackAllUI>();

    protected override System.Collections.IEnumerator ShowLosePopup()
    {
        yield return new WaitForSeconds(0.5f);
        if (currentHp < 1)
        {
            StackUI.Instance.Alive()?.Show<LoseAttackAllUI>(null, false, true);
            SaveData();
            yield break;
        }
        ShowLoseOrRevive<LoseAttackAllUI>();
    }

    // ---- the record ----

    /// <summary>The stored record when it has a board with a path; otherwise a fresh board (counters and money kept).</summary>
    public override GameData GetGameData()
    {
        var stored = DataCenter.GetGameData<ZombieDefenseGameData>();
        if (stored is not null && HasPath(stored.Board)) return stored;
        if (stored is not null)
        {
            Debug.LogError(stored.Board is null ? "Data Error!" : "Data Error! The stored defense board has no path: a new board is made.");
        }
        var levels = new List<Level> { new Level(RandomRoomMap.CreateDefenseBoard(SlotCount)) };
        var record = stored ?? new ZombieDefenseGameData(BattleMode.Defense, levels);
        record.levels = levels;
        DataCenter.SetGameData<ZombieDefenseGameData>(record);
        record.CreateSlotDefenseData();
        return record;
    }

    /// <summary>At least two path cells besides the two end cells.</summary>
    static bool HasPath(IArray? board)
    {
        if (board is null) return false;
        int n = 0;
        foreach (var cell in board.GetSquareType(Square.Type.LineMove))
            if (cell.svalue > 5 && ++n >= 2) return true;
        return false;
    }

    public override void NextLevel()
    {
        var record = ZombieDefenseGameData;
        if (record is null) return;
        record.Reset();
        record.NextLevel(new Level(RandomRoomMap.CreateDefenseBoard(SlotCount)));
        record.CreateSlotDefenseData();
        int stretch = ThemeResource.Instance.lapCounts;
        if (stretch > 0 && record.level % stretch == 0) PlanetGenerator.ClearData();
    }

    /// <summary>A new board for the same level: no money, every slot locked; stored at once.</summary>
    public void SkipLevel()
    {
        var record = ZombieDefenseGameData;
        if (record is null) return;
        record.Reset();
        record.levels = new List<Level> { new Level(RandomRoomMap.CreateDefenseBoard(SlotCount)) };
        record.CreateSlotDefenseData();
        SaveData();
    }

    public override void SaveData()
    {
        if (gameData is ZombieDefenseGameData record) DataCenter.SetGameData<ZombieDefenseGameData>(record);
    }

    public override void OnApplicationPause(bool paused) => SaveData();

    public override void OnApplicationQuit() => SaveData();
}
