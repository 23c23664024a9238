using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Storage;
using Tankfront.Engine.UI;
using Tankfront.GameScenes;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The two real scenes in a fresh engine context on a portrait screen, with pointer clicks and a restart.</summary>
public class BattleFixture : IDisposable
{
    readonly List<(LogLevel level, string text)> lines = new();
    readonly IDisposable sink;
    readonly string dataRoot = Path.Combine(Path.GetTempPath(), "tankfront-battle-" + Guid.NewGuid().ToString("N"));

    public BattleFixture()
    {
        Directory.CreateDirectory(dataRoot);
        sink = Debug.AddSink((level, text) => { lock (lines) lines.Add((level, text)); });
        Host = Start();
    }

    public EngineHost Host { get; private set; }

    public List<string> Errors { get { lock (lines) return lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToList(); } }

    public List<string> Warnings { get { lock (lines) return lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList(); } }

    public List<string> Logs { get { lock (lines) return lines.Select(l => l.text).ToList(); } }

    EngineHost Start()
    {
        var host = EngineHost.Create(dataRoot, seed: 7);
        PreferencesStore.Current = new PreferencesStore(host.DataRoot);
        // A returning player: the first start's privacy statement would cover the home screen. The
        // daily timers read this machine's clock: a test asks nothing of the network.
        Tankfront.Services.PrivacyStatement.Accepted = true;
        Tankfront.Engine.Sdk.SdkSettings.Current.timeHost = "";
        // One who has rated the game too: the first room-battle win would ask over the win frame.
        Settings.Rated = true;
        Screen.SetSize(1080, 1920);
        Screen.orientation = ScreenOrientation.Portrait;
        host.Scenes.Register(0, "Home", HomeScene.Build);
        host.Scenes.Register(1, "Battle", BattleScene.Build);
        return host;
    }

    /// <summary>Stores the preferences, ends the context and starts a new one on the same data folder.</summary>
    public void Restart()
    {
        IPlayerPrefs.Save();
        Time.timeScale = 1;
        PreferencesStore.ClearCurrent();
        Host.Dispose();
        Host = Start();
    }

    public void LoadHome()
    {
        Scenes.LoadScene(0);
        Host.Step(3);
    }

    public static Vector2 CentreOf(Component c)
    {
        var corners = new Vector3[4];
        c.gameObject.GetOrAddRectTransform().GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(mid.X, mid.Y);
    }

    /// <summary>A press and release over the object, through the input and the event system.</summary>
    public void Click(Component c)
    {
        Input.Feed.PointerDown(CentreOf(c));
        Host.Step();
        Input.Feed.PointerUp();
        Host.Step();
    }

    public static SubGame Battle => Tankfront.Battles.Game.Instance!.SubGame!;

    public static T Named<T>(string name) where T : Component
    {
        foreach (var c in Object.FindObjectsOfType<T>())
            if (c.name == name) return c;
        throw new InvalidOperationException("no " + typeof(T).Name + " named " + name);
    }

    /// <summary>Home, battle button, the arena's play button: the battle scene with its battle built.</summary>
    public BattleModeResource StartArena() => StartMode(BattleMode.IO);

    /// <summary>From the home screen: the battle button, the arena's play button, the battle built.</summary>
    public BattleModeResource PlayArena() => PlayMode(BattleMode.IO);

    /// <summary>Home, the battle button, the mode's play button: the battle scene with its battle built and played.</summary>
    public BattleModeResource StartMode(BattleMode battleMode)
    {
        LoadHome();
        return PlayMode(battleMode);
    }

    /// <summary>
    /// From the home screen, as a player who has finished the tutorial: the battle button, the
    /// mode's play button, the battle built and the loading screen gone.
    /// </summary>
    public BattleModeResource PlayMode(BattleMode battleMode)
    {
        Settings.Tutorial = true;
        Click(Named<RippleButton>("BattleButton"));
        Host.Step(20);
        Assert.True(StackUI.Instance?.Current is BattleModePopup, "top: " + StackUI.Instance?.Current + " " + string.Join("\n", Errors));
        var button = Object.FindObjectsOfType<OpenBattleModeButton>().First(b => b.battleModeResource!.battleMode == battleMode);
        Click(button.playButton!.GetComponent<RippleButton>()!);
        Assert.True(Host.StepUntil(() => Scenes.ActiveIndex == 1 && Tankfront.Battles.Game.Instance?.SubGame is not null && GameManager.IsState(GameState.Playing), 30),
            string.Join("\n", Errors));
        // The loading screen goes a frame after the battle is built.
        Host.Step();
        return button.battleModeResource!;
    }

    /// <summary>The catalogue's mode of that kind, in this context.</summary>
    public static BattleModeResource Mode(BattleMode battleMode) => GameResource.Instance.battleModeResources.First(m => m.battleMode == battleMode);

    /// <summary>Hits until it dies, with the player as the damage's owner.</summary>
    public void Kill(Character victim, Character by)
    {
        var damage = new Damage(by, null);
        for (int i = 0; i < 10000 && victim.characterInfo.takeHit!.IsDie == false; i++)
            victim.characterInfo.takeHit.Take(damage);
    }

    public void Dispose()
    {
        Input.Feed.PointerUp();
        Time.timeScale = 1;
        sink.Dispose();
        PreferencesStore.ClearCurrent();
        Host.Dispose();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        try { Directory.Delete(dataRoot, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
