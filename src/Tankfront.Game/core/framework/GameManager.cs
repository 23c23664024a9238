namespace Tankfront.Core;

/// <summary>
/// Drives the scene's managers through the game's lifecycle in list order, announces each step
/// on the event hub and keeps the global battle state.
/// </summary>
public class GameManager : Manager
{
    public delegate void ActionManager(IManager manager);

    static readonly ContextLocal<GameManager> instance = new();
    // A new context starts with no battle state, as a fresh start of the game does.
    static readonly ContextLocal<GameState> gameState = new();

    // Made once and reused by every broadcast.
    static readonly ActionManager initAction = static m => m.Init();
    static readonly ActionManager startGameAction = static m => m.StartGame();
    static readonly ActionManager replayAction = static m => m.RePlay();
    static readonly ActionManager nextAction = static m => m.Next();
    static readonly ActionManager winAction = static m => m.Win();
    static readonly ActionManager loseAction = static m => m.Lose();

    /// <summary>The scene's managers, in call order; may hold empty entries, never the game manager itself.</summary>
    public List<Manager?> managers = new();

    /// <summary>The registered game manager, found in the scene on first use; null when the scene has none.</summary>
    public static GameManager? Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept;
            kept = FindObjectOfType<GameManager>();
            instance.Value = kept;
            if (!kept.IsAlive()) return null;
            kept!.Init();
            return kept;
        }
    }

    public List<Manager?> Managers => managers;

    public override void Awake()
    {
        // A getter may have registered this one already; then it has had its Init.
        if (instance.Value.IsAlive()) return;
        instance.Value = this;
        Init();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this)) instance.Clear();
    }

    /// <summary>The first manager in the list that is a <typeparamref name="T"/>, or null.</summary>
    public Manager? GetManager<T>() where T : Manager
    {
        for (int i = 0; i < managers.Count; i++)
        {
            var m = managers[i];
            if (m is T && m.IsAlive()) return m;
        }
        return null;
    }

    public override void Init()
    {
        RunAllAction(initAction);
        SendEvent(EventKey.MANAGER_INIT, null);
    }

    public override void StartGame()
    {
        RunAllAction(startGameAction);
        SendEvent(EventKey.MANAGER_STARTGAME, null);
        SetState(GameState.Playing);
    }

    public override void RePlay()
    {
        RunAllAction(replayAction);
        SendEvent(EventKey.MANAGER_REPLAY, null);
        SetState(GameState.Playing);
    }

    public override void Next()
    {
        RunAllAction(nextAction);
        SendEvent(EventKey.MANAGER_NEXT, null);
        SetState(GameState.Playing);
    }

    public override void Win()
    {
        RunAllAction(winAction);
        SendEvent(EventKey.MANAGER_WIN, null);
        SetState(GameState.Win);
    }

    public override void Lose()
    {
        RunAllAction(loseAction);
        SendEvent(EventKey.MANAGER_LOSE, null);
        SetState(GameState.Lose);
    }

    /// <summary>Applies the action to every manager in list order. A manager's failure stops the walk and reaches the caller.</summary>
    public virtual void RunAllAction(ActionManager? actionManager)
    {
        for (int i = 0; i < managers.Count; i++)
        {
            var m = managers[i];
            if (!m.IsAlive())
            {
                Debug.LogError("Manager not found");
                continue;
            }
            actionManager?.Invoke(m!);
        }
    }

    public virtual void AddThread(Manager manager)
    {
        managers.Add(manager);
        manager.Init();
    }

    public virtual void RemoveThread(Manager manager) => managers.Remove(manager);

    public void SendEvent(EventKey eventName, object? data) => EventDispatcher.Instance.Dispatch(eventName, data);

    public static void SetState(GameState _gameState) => gameState.Value = _gameState;

    public static bool IsState(GameState _gameState) => gameState.Value == _gameState;

    /// <summary>Back to no state, then the active scene is loaded again.</summary>
    public void Reload()
    {
        gameState.Value = GameState.None;
        Scenes.LoadScene(Scenes.ActiveIndex);
    }

    // The preferences store reaches storage whenever focus changes either way, and at quit.
    public override void OnApplicationFocus(bool hasFocus) => IPlayerPrefs.Save();

    public override void OnApplicationQuit() => IPlayerPrefs.Save();
}
