using Tankfront.Engine.Inputs;

namespace Tankfront.Dev;

/// <summary>
/// A scripted player for the drive scene, switched on by TANKFRONT_DEV_DRIVE=1: it holds the
/// driving keys in turn, writing them into the input feed just before the engine reads it, so the
/// tank is driven through the same input path as a person's keyboard.
/// </summary>
public sealed class DevDriveScript : IEngineSystem
{
    public const string Variable = "TANKFRONT_DEV_DRIVE";

    // (seconds from the start, key held from then on); a null key releases all.
    static readonly (float at, KeyCode? key)[] Script =
    [
        (0.3f, KeyCode.W), (1.3f, KeyCode.A), (2.0f, null),
    ];

    float elapsed;
    bool reported;

    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    public void Attach(EngineContext context) => context.AddPhase(FramePhase.Input, Step, order: 50);

    void Step()
    {
        elapsed += Time.unscaledDeltaTime;
        KeyCode? held = null;
        bool started = false;
        for (int i = 0; i < Script.Length; i++)
        {
            if (elapsed < Script[i].at) break;
            held = Script[i].key;
            started = true;
        }
        if (!started) return;
        if (held is null && !reported && elapsed > 3.5f) Report();
        var feed = Input.Feed;
        feed.SetKey(KeyCode.W, held == KeyCode.W);
        feed.SetKey(KeyCode.A, held == KeyCode.A);
    }

    // One line for the window test: where the drive ended and how many damage numbers are in the air.
    void Report()
    {
        reported = true;
        var player = DevDriveScene.Player;
        var at = player.IsAlive() ? player!.transform.position : Vector3.Zero;
        int numbers = 0;
        foreach (var text in Object.FindObjectsOfType<Tankfront.Characters.DamageText>())
            if (text.gameObject.activeInHierarchy) numbers++;
        Debug.Log($"drive: player at {at.X:0.00} {at.Z:0.00}, {numbers} damage numbers up");
    }
}
