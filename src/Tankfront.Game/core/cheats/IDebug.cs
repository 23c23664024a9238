using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>An on-screen log: appends lines to a label, also while the label is hidden.</summary>
public class IDebug : Behaviour
{
    public Text? log;
    public bool showLog;

    static readonly ContextLocal<IDebug> instance = new();

    /// <summary>The scene's log, or a bare one with no label whose <see cref="Log"/> does nothing.</summary>
    public static IDebug Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept is not null && (kept.IsAlive() || kept.bare)) return kept;
            kept = FindObjectOfType<IDebug>();
            if (!kept.IsAlive()) kept = new IDebug { bare = true };
            instance.Value = kept;
            return kept!;
        }
    }

    [NonSerialized] bool bare;

    public override void Awake() => Init();

    public override void OnEnable() => Init();

    public void Init()
    {
        instance.Value = this;
        if (!log.IsAlive()) log = GetComponent<Text>();
        if (log.IsAlive()) log!.enabled = showLog;
    }

    public void Log(string text)
    {
        if (bare || !log.IsAlive()) return;
        log!.text += text + "\n";
    }
}
