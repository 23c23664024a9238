using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>An on-screen log: appends lines to a label, also while the label is hidden.</summary>
public class IDebug : Behaviour
{
    public Text? log;
    public bool showLog;

    static IDebug? instance;

    /// <summary>The scene's log, or a bare one with no label whose <see cref="Log"/> does nothing.</summary>
    public static IDebug Instance
    {
        get
        {
            if (instance is not null && (instance.IsAlive() || instance.bare)) return instance;
            instance = FindObjectOfType<IDebug>();
            if (!instance.IsAlive()) instance = new IDebug { bare = true };
            return instance!;
        }
    }

    [NonSerialized] bool bare;

    public override void Awake() => Init();

    public override void OnEnable() => Init();

    public void Init()
    {
        instance = this;
        if (!log.IsAlive()) log = GetComponent<Text>();
        if (log.IsAlive()) log!.enabled = showLog;
    }

    public void Log(string text)
    {
        if (bare || !log.IsAlive()) return;
        log!.text += text + "\n";
    }
}
