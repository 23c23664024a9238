using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Dev;

/// <summary>
/// Plays a <see cref="DevScript"/> through the real input path: at the start of each input step,
/// after the window's device poll and before the engine reads the feed, it runs the steps that are
/// due and writes the held keys and the scripted pointer into the feed. Time is real time since the
/// run began, so a counted run (fixed frames) replays exactly.
/// </summary>
public sealed class DevScriptRunner : IEngineSystem
{
    readonly List<DevScript.Step> steps = new();
    readonly List<KeyCode> held = new();
    readonly Vector3[] corners = new Vector3[4];
    int next;
    double elapsed;
    // A click is a press this frame and a release a frame later.
    bool releaseNext;

    public static DevScriptRunner Current => EngineContext.Current.GetSystem<DevScriptRunner>();

    public bool Finished => next >= steps.Count && !releaseNext;

    /// <summary>Before the scripted pointer writes the feed, so a step's press is seen in its own frame.</summary>
    public void Attach(EngineContext context) => context.AddPhase(FramePhase.Input, Step, order: 40);

    public static DevScriptRunner Start(DevScript script)
    {
        var runner = Current;
        runner.steps.AddRange(script.Steps);
        Debug.Log($"script: {script.Steps.Count} steps");
        return runner;
    }

    void Step()
    {
        var pointer = ScriptedPointer.Current;
        if (releaseNext)
        {
            releaseNext = false;
            pointer.Up();
        }
        while (next < steps.Count && steps[next].at <= elapsed + 1e-6)
            Run(steps[next++], pointer);
        elapsed += Time.unscaledDeltaTime;
        var feed = Input.Feed;
        for (int i = 0; i < held.Count; i++) feed.SetKey(held[i], true);
    }

    void Run(DevScript.Step s, ScriptedPointer pointer)
    {
        Debug.Log($"script: {s.at:0.00} s, line {s.line}: {s.verb} {Describe(s)}");
        switch (s.verb)
        {
            case DevScript.Verb.Click:
                pointer.Down(FromTop(s.point));
                releaseNext = true;
                break;
            case DevScript.Verb.ClickObject:
                if (TryFind(s.text, out var at))
                {
                    pointer.Down(at);
                    releaseNext = true;
                }
                else
                {
                    Debug.LogError($"script line {s.line}: no screen object \"{s.text}\" is showing");
                }
                break;
            case DevScript.Verb.Down:
                pointer.Down(FromTop(s.point));
                break;
            case DevScript.Verb.Move:
                pointer.MoveTo(FromTop(s.point));
                break;
            case DevScript.Verb.Up:
                pointer.Up();
                break;
            case DevScript.Verb.Key:
                if (s.down)
                {
                    if (!held.Contains(s.key)) held.Add(s.key);
                }
                else
                {
                    held.Remove(s.key);
                    Input.Feed.SetKey(s.key, false);
                }
                break;
            case DevScript.Verb.Type:
                Input.Feed.Type(s.text);
                break;
            case DevScript.Verb.Cheat:
                Cheat(s.line, s.text);
                break;
            case DevScript.Verb.Screenshot:
                ScreenCapture.CaptureScreenshot(s.text);
                break;
            case DevScript.Verb.Log:
                Debug.Log("script: " + s.text);
                break;
            case DevScript.Verb.Quit:
                Application.Quit();
                break;
        }
    }

    static string Describe(DevScript.Step s) => s.verb switch
    {
        DevScript.Verb.Click or DevScript.Verb.Down or DevScript.Verb.Move => $"{s.point.X:0} {s.point.Y:0}",
        DevScript.Verb.Key => $"{s.key} {(s.down ? "down" : "up")}",
        _ => s.text,
    };

    static Vector2 FromTop(Vector2 p) => new(p.X, Screen.height - p.Y);

    /// <summary>The middle of a showing screen object of that name (the last one found), in engine screen pixels.</summary>
    bool TryFind(string name, out Vector2 at)
    {
        at = default;
        RectTransform? found = null;
        foreach (var rt in Object.FindObjectsOfType<RectTransform>())
            if (rt.name == name && rt.gameObject.activeInHierarchy) found = rt;
        if (!found.IsAlive()) return false;
        found.GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) * 0.5f;
        at = new Vector2(mid.X, mid.Y);
        return true;
    }

    const float FastForward = 8f;

    static void Cheat(int line, string cheat)
    {
        if (cheat == "kill-enemies")
        {
            KillEnemies(line);
            return;
        }
        if (cheat == "fast-forward")
        {
            Time.timeScale = FastForward;
            Debug.Log($"script: fast-forward, game time x{FastForward}");
            return;
        }
        bool done = cheat switch
        {
            "add-money" => DefenseCheats.AddMoney(),
            "place-defenses" => DefenseCheats.PlaceDefenses(),
            _ => DefenseCheats.FinishLaps(),
        };
        if (done) Debug.Log($"script: {cheat}");
        else Debug.LogError($"script line {line}: cheat {cheat}: no defense battle is being played");
    }

    /// <summary>A developer shortcut: every living enemy of the battle takes hits from the player until it dies.</summary>
    static void KillEnemies(int line)
    {
        var battle = Game.Instance.Alive()?.SubGame;
        var player = battle.Alive()?.Player;
        if (!battle.IsAlive() || !player.IsAlive())
        {
            Debug.LogError($"script line {line}: cheat kill-enemies: no battle with a player is running");
            return;
        }
        int killed = 0;
        foreach (var enemy in battle.Enemies)
        {
            var takeHit = enemy.characterInfo.takeHit;
            if (!takeHit.IsAlive() || takeHit!.IsDie) continue;
            var damage = new Damage(player, null);
            for (int i = 0; i < 10000 && !takeHit.IsDie; i++) takeHit.Take(damage);
            if (takeHit.IsDie) killed++;
        }
        Debug.Log($"script: killed {killed} enemies");
    }
}
