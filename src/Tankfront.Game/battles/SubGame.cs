using Brenn.CharacterStats;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>
/// One battle: its record, the board's tiles, the living characters (the player first) and the
/// dead, the pick-ups on the board. It spawns the sides, decides win and loss whenever someone
/// dies, shows the result and stores the record. The base is a last-tank-standing battle.
/// </summary>
public class SubGame : Behaviour
{
    /// <summary>Effects and sounds play only closer than this to the battle camera.</summary>
    public const float VisibleDistance = 20f;

    [NonSerialized] public Game? game;
    [NonSerialized] public GameData? gameData;
    [NonSerialized] public List<SquareView> SquareViews = new();
    [NonSerialized] public List<GameObject> skillItems = new();
    [NonSerialized] public List<Character> characters = new();
    [NonSerialized] public List<Character> characterDies = new();
    [NonSerialized] public Character? player;
    [NonSerialized] public bool revived;
    [NonSerialized] public float timePlay;
    [NonSerialized] public CameraController? camera;

    public Character? Player => player.IsAlive() ? player : null;
    public List<Character> Characters => characters;
    /// <summary>The dead, kept switched off until the battle ends.</summary>
    public List<Character> deadCharacters => characterDies;
    public GameData? GameData => gameData;
    public List<GameObject> SkillItems => skillItems;

    public bool Revived
    {
        get => revived;
        set => revived = value;
    }

    public GameLoader? GameLoader => game.IsAlive() ? game!.gameLoader : null;

    public virtual int CharacterCount => characters.Count;

    /// <summary>The mode's name as analytics reports it.</summary>
    protected static string ModeName
    {
        get
        {
            var mode = GameResource.Instance.currentBattleModeResource;
            return mode.IsAlive() ? mode!.battleMode.ToString() : BattleMode.Tutorial.ToString();
        }
    }

    public List<Character> Enemies
    {
        get
        {
            var list = new List<Character>();
            var p = Player;
            foreach (var c in characters)
                if (IsEnemy(c, p)) list.Add(c);
            return list;
        }
    }

    /// <summary>Whether <paramref name="c"/> fights against <paramref name="player"/>: neither the player nor a teammate.</summary>
    public static bool IsEnemy(Character c, Character? player) => !ReferenceEquals(c, player) && !CharacterExtention.IsTeammate(c, player);

    public int KillCount => CountKills(null);
    public int TankKillCount => CountKills(CharacterResource.Type.Tank);
    public int CenterKillCount => CountKills(CharacterResource.Type.Center);
    public int DefenseKillCount => CountKills(CharacterResource.Type.Defense);

    int CountKills(CharacterResource.Type? type)
    {
        var p = Player;
        if (!p.IsAlive()) return 0;
        int n = 0;
        foreach (var dead in characterDies)
        {
            if (ReferenceEquals(dead, p)) continue;
            var takeHit = dead.characterInfo.takeHit;
            // A plain null test on purpose: a fallen fighter's object may be gone, its kill still counts.
            if (takeHit is null || !ReferenceEquals(takeHit.Killer, p)) continue;
            if (type is not null && dead.characterInfo.characterResource.Alive()?.type != type) continue;
            n++;
        }
        return n;
    }

    public bool IsTank(Character character) => character.characterInfo.attacker.IsAlive();

    public bool IsVisiable(Transform transform) => IsVisiable(transform.position);

    public bool IsVisiable(Vector3 point)
    {
        if (!camera.IsAlive()) return false;
        return Vector3.Distance(point, camera!.transform.position) < VisibleDistance;
    }

    public List<SquareView> GetSquareView(List<Square> cells)
    {
        var list = new List<SquareView>(cells.Count);
        foreach (var cell in cells)
            if (cell.Index >= 0 && cell.Index < SquareViews.Count && SquareViews[cell.Index].IsAlive()) list.Add(SquareViews[cell.Index]);
        return list;
    }

    public void AddSkillItem(GameObject item) => skillItems.Add(item);

    /// <summary>Takes the pick-up out of the list and destroys it; a pick-up already gone is left alone.</summary>
    public void RemoveSkillItem(GameObject item)
    {
        skillItems.Remove(item);
        if (item.IsAlive()) Destroy(item);
    }

    public virtual void Set(Game game)
    {
        gameData = GetGameData();
        this.game = game;
        camera = FindObjectOfType<CameraController>();
        foreach (var view in SquareViews)
            if (view.IsAlive()) Destroy(view.gameObject);
        SquareViews = new List<SquareView>();
        var loader = GameLoader;
        if (loader.IsAlive() && gameData is not null) SquareViews = loader.CreateBoard(gameData, transform);
        else Debug.LogError("The battle has no board loader or no record: no board was built.");
        // The tanks stand on the navigation surface from their first frame.
        BattleStage.BakeNavigation(gameData?.Board);
        SpawnPlayer();
        SpawnEnemy();
        kv.Analytics.StartLevel(ModeName, DataCenter.CurrentLevel);
    }

    public virtual void SpawnPlayer()
    {
        var board = gameData?.Board;
        if (board is null) return;
        var cells = board.GetSquareType(Square.Type.Player);
        if (cells.Count == 0) return;
        var position = TilePosition(cells[0]);
        var color = Settings.TankColorData;
        AddCharacter(TanksResource.Instance.CurrentPlayer, position, color?.texture, Settings.PlayerName, true);
        player = characters.Count > 0 ? characters[0] : null;
        if (player.IsAlive() && camera.IsAlive())
        {
            camera!.SetPlayer(player.transform);
            camera.MoveTo(player.transform.position);
        }
    }

    public virtual void SpawnEnemy()
    {
        var board = gameData?.Board;
        if (board is null) return;
        var cells = board.GetSquareType(Square.Type.CenterPosition);
        int n = cells.Count;
        var names = GameResource.Instance.GetNames(n);
        var colors = TanksResource.Instance.GetTextures(n);
        for (int i = 0; i < n; i++)
        {
            var at = TilePosition(cells[i]);
            at.Y = 0;
            var texture = i < colors.Count ? colors[i].texture : null;
            AddCharacter(TanksResource.Instance.GetCharacterUnlockedRandom, at, texture, names[i], false);
        }
        if (DataCenter.Difficult != 0) return;
        foreach (var c in characters)
        {
            if (ReferenceEquals(c, Player)) continue;
            var data = c.characterInfo.CharacterData;
            if (data is null) continue;
            data.BuffHpMax(new StatModifier(-0.2, StatModType.PercentAdd));
            data.BuffDamage(new StatModifier(-0.2, StatModType.PercentAdd));
            c.characterInfo.takeHit.Alive()?.ResetCurrentHP();
        }
    }

    /// <summary>The world position of a cell's tile; the origin of the battle when the tile is missing.</summary>
    protected Vector3 TilePosition(Square cell)
    {
        if (cell.Index >= 0 && cell.Index < SquareViews.Count && SquareViews[cell.Index].IsAlive())
            return SquareViews[cell.Index].transform.position;
        Debug.LogWarning($"No tile for cell {cell.Index}: placed at the battle's origin.");
        return transform.position;
    }

    public virtual Character? AddCharacter(CharacterResource resource, Vector3 position, Texture2D? texture, string name, bool canControl)
    {
        var template = canControl ? GameResource.Instance.Player : GameResource.Instance.Ai;
        if (!template.IsAlive())
        {
            Debug.LogError($"The battle mode has no {(canControl ? "player" : "computer")} tank template: {name} not spawned.");
            return null;
        }
        var go = Instantiate(template, position, Quaternion.Identity);
        go.SetActive(true);
        go.name = name;
        var character = go.GetComponent<Character>()!;
        character.Initialize(character, resource);
        characters.Add(character);
        SetTexture(character, texture);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        return character;
    }

    /// <summary>Adds a character from a template, on the side of <paramref name="source"/> when one is given.</summary>
    public virtual Character AddCharacter(GameObject template, CharacterResource characterResource, Character? source, Vector3 position)
    {
        var go = Instantiate(template, position, Quaternion.Identity);
        go.SetActive(true);
        var character = go.GetComponent<Character>()!;
        character.Initialize(source.IsAlive() ? source : character, characterResource);
        characters.Add(character);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        return character;
    }

    /// <summary>
    /// A teammate of <paramref name="source"/>. The mode's tank templates are the switched-on tanks
    /// of their scene, kept switched off only while they wait outside it, so the copy is switched on.
    /// </summary>
    public virtual Character? AddCharacter(Character? source, CharacterResource resource, Vector3 position, Texture2D? texture, string name, bool canControl)
    {
        var template = canControl ? GameResource.Instance.Player : GameResource.Instance.Ai;
        if (!template.IsAlive()) return null;
        var go = Instantiate(template, position, Quaternion.Identity);
        go.SetActive(true);
        go.name = name;
        var character = go.GetComponent<Character>()!;
        character.Initialize(source, resource);
        characters.Add(character);
        SetTexture(character, texture);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        return character;
    }

    public virtual Character? AddDefense(Character? source, CharacterResource resource, Vector3 position) =>
        AddFrom(GameResource.Instance.DefensePrefab, source, resource, position);

    public virtual Character? AddCenter(Character? source, CharacterResource resource, Vector3 position) =>
        AddFrom(GameResource.Instance.CenterPrefab, source, resource, position);

    /// <summary>A copy of the template, switched on, on the side of <paramref name="source"/> (its own side when none).</summary>
    protected Character? AddFrom(GameObject? template, Character? source, CharacterResource resource, Vector3 position)
    {
        if (!template.IsAlive()) return null;
        var go = Instantiate(template, position, Quaternion.Identity);
        go.SetActive(true);
        var character = go.GetComponent<Character>()!;
        character.Initialize(source, resource);
        characters.Add(character);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        return character;
    }

    /// <summary>
    /// Two frames after spawning, with a = level × 2 %: every opponent's HP max gains a plus
    /// <paramref name="hpShift"/>, its damage and armor a plus <paramref name="combatShift"/>, and it
    /// is refilled; every destructible tile gains a on its HP max once it is set up.
    /// </summary>
    protected System.Collections.IEnumerator RefineLevel(float hpShift, float combatShift)
    {
        yield return null;
        yield return null;
        float a = (gameData is null ? 0 : gameData.level) * 0.02f;
        var p = Player;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (c.IsAlive() && !ReferenceEquals(c, p)) Strengthen(c, a + hpShift, a + combatShift);
        }
        // Board tiles set themselves up a frame after they start, which can come after this: a
        // tile strengthened before would lose it, so the tiles are waited for (a few frames at most).
        for (int i = 0; i < 10 && TilesSettingUp(); i++) yield return null;
        StrengthenTiles(a);
    }

    bool TilesSettingUp()
    {
        for (int i = 0; i < SquareViews.Count; i++)
        {
            var view = SquareViews[i];
            if (!view.IsAlive() || !view.HasCharacterTile) continue;
            var tile = view.Character!;
            if (tile.characterInfo.CharacterData is null && tile.characterResource.IsAlive()) return true;
        }
        return false;
    }

    static void Strengthen(Character character, double hpMax, double combat)
    {
        var data = character.characterInfo.CharacterData;
        if (data is null) return;
        data.BuffHpMax(new StatModifier(hpMax, StatModType.PercentAdd));
        data.BuffDamage(new StatModifier(combat, StatModType.PercentAdd));
        data.BuffArmor(new StatModifier(combat, StatModType.PercentAdd));
        character.characterInfo.takeHit.Alive()?.ResetCurrentHP();
    }

    void StrengthenTiles(double hpMax)
    {
        for (int i = 0; i < SquareViews.Count; i++)
        {
            var view = SquareViews[i];
            if (!view.IsAlive() || !view.HasCharacterTile) continue;
            var tile = view.Character!;
            var data = tile.characterInfo.CharacterData;
            if (data is null) continue;
            data.BuffHpMax(new StatModifier(hpMax, StatModType.PercentAdd));
            tile.characterInfo.takeHit.Alive()?.ResetCurrentHP();
        }
    }

    /// <summary>Gives every mesh under the tank's model the colour skin's texture.</summary>
    protected static void SetTexture(Character character, Texture2D? texture)
    {
        if (!texture.IsAlive()) return;
        var model = character.mainModel.IsAlive() ? character.mainModel! : character.gameObject;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true))
            renderer.material.mainTexture = texture;
    }

    /// <summary>A death: the character is switched off; a listed one moves to the dead and the result is checked.</summary>
    public virtual void RemoveCharacter(Character character)
    {
        character.gameObject.SetActive(false);
        if (!characters.Remove(character)) return;
        characterDies.Add(character);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_DIE, character.characterInfo.takeHit);
        Check();
    }

    /// <summary>Whether a revive would resume the battle; a mode whose loss is final says no.</summary>
    public virtual bool CanRevive => true;

    /// <summary>Brings the player back at full HP; the player is never listed twice.</summary>
    public virtual void Revive()
    {
        var p = Player;
        if (!p.IsAlive()) return;
        p.characterInfo.takeHit.Alive()?.Revive();
        p.gameObject.SetActive(true);
        characters.Remove(p);
        characters.Insert(0, p);
        characterDies.Remove(p);
        Check();
        GameManager.SetState(GameState.Playing);
        Revived = true;
    }

    public virtual void Check()
    {
        if (!GameManager.IsState(GameState.Playing)) return;
        var manager = GameManager.Instance;
        if (!manager.IsAlive()) return;
        if (CharacterCount == 1 && characters[0].characterInfo.IsPlayer)
            manager.Win();
        else if (characters.Count > 0 && !characters[0].characterInfo.IsPlayer)
            manager.Lose();
    }

    public override void Update() => OnUpdate();

    protected virtual void OnUpdate() => timePlay += Time.deltaTime;

    public virtual void Win()
    {
        kv.Analytics.LevelFinish(ModeName, "win", DataCenter.CurrentLevel, DataCenter.Difficult, timePlay);
        NextLevel();
        gameData?.AddDifficult();
        StartCoroutine(ShowWinPopup());
        SendKills();
    }

    public virtual void Lose()
    {
        kv.Analytics.LevelFinish(ModeName, "lose", DataCenter.CurrentLevel, DataCenter.Difficult, timePlay);
        gameData?.SubtractDifficult();
        StartCoroutine(ShowLosePopup());
        SendKills();
    }

    protected void SendKills()
    {
        var hub = EventDispatcher.Instance;
        hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.DestroyTanks, TankKillCount));
        hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.DestroyHeadquarters, CenterKillCount));
        hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.DestroyDefense, DefenseKillCount));
    }

    protected virtual System.Collections.IEnumerator ShowWinPopup() => ShowWin<WinUI>();

    protected virtual System.Collections.IEnumerator ShowLosePopup() => ShowLose<LoseUI>();

    /// <summary>Half a second of game time, then the mode's win frame, then the record is stored.</summary>
    protected System.Collections.IEnumerator ShowWin<TWin>() where TWin : MonoFrame
    {
        yield return new WaitForSeconds(0.5f);
        StackUI.Instance.Alive()?.Show<TWin>(null, false, true);
        SaveData();
    }

    /// <summary>Half a second of game time, then the revive offer or the mode's lose frame.</summary>
    protected System.Collections.IEnumerator ShowLose<TLose>() where TLose : MonoFrame
    {
        yield return new WaitForSeconds(0.5f);
        ShowLoseOrRevive<TLose>();
    }

    /// <summary>The revive offer unless a revive was used already; its refusal shows the lose frame and stores the record.</summary>
    protected void ShowLoseOrRevive<TLose>() where TLose : MonoFrame
    {
        var stack = StackUI.Instance;
        if (Revived || !stack.IsAlive())
        {
            stack.Alive()?.Show<TLose>(null, false, true);
            SaveData();
            return;
        }
        stack.Show<RevivePopup>(out var popup, null, false, true);
        if (!popup.IsAlive())
        {
            stack.Show<TLose>(null, false, true);
            SaveData();
            return;
        }
        popup.SetAction(() =>
        {
            StackUI.Instance.Alive()?.Show<TLose>(null, false, true);
            SaveData();
        });
    }

    /// <summary>
    /// The stored record with a fresh board as its only level (its counters kept, not stored now);
    /// without one, a first record made by <paramref name="first"/> and stored at once.
    /// </summary>
    protected static GameData OnFreshBoard(IArray board, Func<List<Level>, GameData> first)
    {
        var stored = DataCenter.GetGameData<GameData>();
        var levels = new List<Level> { new Level(board) };
        if (stored is not null)
        {
            stored.levels = levels;
            return stored;
        }
        var record = first(levels);
        DataCenter.SetGameData<GameData>(record);
        return record;
    }

    /// <summary>The default record: a walled 20 × 20 board, not stored.</summary>
    public virtual GameData GetGameData()
    {
        var board = new IArray(20, 20);
        RandomRoomMap.CreateBoder(board);
        return new TutorialGameData(BattleMode.Tutorial, new List<Level> { new Level(board) });
    }

    public virtual void NextLevel() => gameData?.NextLevel();

    public virtual void SaveData()
    {
        if (gameData is null) return;
        DataCenter.SetGameData<GameData>(gameData);
    }
}
