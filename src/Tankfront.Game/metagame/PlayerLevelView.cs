/*
 * Writes the stored level and experience into two texts and a slider, once when enabled and again
 * on each level or experience event until it is disabled.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The player's level (shown from 1) and experience bar.</summary>
public class PlayerLevelView : Behaviour
{
    public Text? level;
    public Text? exp;
    public Slider? process;

    public override void OnEnable()
    {
        Refresh();
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.OnPlayerLevelChanged, Refresh);
        hub.AddListener(EventKey.OnPlayerExpChanged, Refresh);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.OnPlayerLevelChanged, Refresh);
        hub.RemoveListener(EventKey.OnPlayerExpChanged, Refresh);
    }

    void Refresh()
    {
        int max = GameResource.Instance.playerExpMax;
        int xp = Settings.PlayerExp;
        if (level.IsAlive()) level!.text = (Settings.PlayerLevel + 1).ToString();
        if (exp.IsAlive()) exp!.text = xp + "/" + max;
        // A maximum of zero or less shows a full bar instead of dividing by it. Otherwise 30 of
        // 120 gives 0.25, and experience above the maximum stops at 1.
        if (process.IsAlive()) process!.value = max <= 0 ? 1f : Math.Clamp((float)xp / max, 0f, 1f);
    }
}
