using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// The battle scene's manager: starts the game one frame after the scene starts, builds the
/// current mode's battle object, forwards win and loss to it and pays the mode's win rewards.
/// </summary>
public class Game : Manager
{
    static readonly ContextLocal<Game> instance = new();

    public GameLoader? gameLoader;
    /// <summary>The running battle; a scene may preset it.</summary>
    public SubGame? subGame;
    [NonSerialized] public int currentLevel;
    [NonSerialized] public BattleModeResource? battleModeResource;

    /// <summary>The battle manager of the scene's game manager; none without a game manager.</summary>
    public static Game? Instance
    {
        get
        {
            var manager = GameManager.Instance;
            if (!manager.IsAlive()) return null;
            var kept = instance.Value;
            if (!kept.IsAlive()) instance.Value = kept = manager!.GetManager<Game>() as Game;
            return kept.IsAlive() ? kept : null;
        }
    }

    public SubGame? SubGame => subGame.IsAlive() ? subGame : null;
    public int CurentLevel => currentLevel;

    public override void Start() => StartCoroutine(StartScene());

    System.Collections.IEnumerator StartScene()
    {
        yield return null;
        GameManager.Instance.Alive()?.StartGame();
        yield return null;
        LoadingScreen.Instance.Alive()?.SetActive(false);
    }

    public override void Init()
    {
        base.Init();
        if (Application.targetFrameRate != 60) Application.targetFrameRate = 60;
    }

    public override void StartGame() => LoadLevel();

    public virtual void LoadLevel()
    {
        // Without a chosen mode there is nothing to build; a battle the scene placed itself stays.
        var mode = GameResource.Instance.currentBattleModeResource;
        if (!mode.IsAlive() || !mode!.subGame.IsAlive())
        {
            Debug.LogWarning("No battle mode chosen, or the mode has no battle template: no battle built.");
            return;
        }
        GameManager.SetState(GameState.Playing);
        BattleStage.EnsureControls();
        Reset();
        battleModeResource = mode;
        var go = Instantiate(battleModeResource.subGame.gameObject, Vector3.Zero, Quaternion.Identity);
        go.SetActive(true);
        subGame = go.GetComponent<SubGame>();
        subGame!.Set(this);
        foreach (var other in battleModeResource.others)
        {
            if (!other.IsAlive()) continue;
            var o = Instantiate(other, other.transform.position, other.transform.rotation);
            o.SetActive(true);
        }
        EventDispatcher.Instance.Dispatch(EventKey.LOAD_LEVEL);
    }

    public void Reset()
    {
        if (subGame.IsAlive()) Destroy(subGame!.gameObject);
        subGame = null;
    }

    public override void Win()
    {
        base.Win();
        subGame.Alive()?.Win();
        if (!battleModeResource.IsAlive()) return;
        foreach (var reward in battleModeResource!.rewardResources)
            reward.Alive()?.Get();
    }

    public override void Lose()
    {
        base.Lose();
        subGame.Alive()?.Lose();
    }
}
