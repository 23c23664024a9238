using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// Energy that comes back on network time: one point per <see cref="timeBonus"/> seconds up to the
/// game's maximum, counted at polls <see cref="timeBonus"/> + 2 seconds apart. The remainder of a
/// poll's seconds is dropped; energy above the maximum (from rewards) is left as it is.
/// </summary>
public class EnergyManager : Behaviour
{
    public const long Ticks = 10000000;
    public const string TimeOfflineCache = "ENERGY_TIME_OFFLINE_CACHE";

    /// <summary>Seconds per energy point.</summary>
    public int timeBonus = 300;

    public static DateTime TimeCache
    {
        get => TimeAnchor.Read(TimeOfflineCache);
        set => TimeAnchor.Write(TimeOfflineCache, value);
    }

    public override void Start() => StartCoroutine(Poll());

    // No failure action: a failed reading is only logged.
    protected virtual IEnumerator Poll() => Extension.PollInternetTime(OnTime, null, timeBonus + 2);

    void OnTime(DateTime now) => OffsetTimeHandle(now, TimeAnchor.SinceOrStart(TimeOfflineCache, now));

    protected virtual void OffsetTimeHandle(DateTime currentTime, long sc)
    {
        if (sc < timeBonus) return;
        // Clamped, not wrapped: a far-off anchor must not turn into a negative count that never moves it.
        int seconds = (int)Math.Clamp(sc, int.MinValue, int.MaxValue);
        int n = timeBonus == 0 ? 0 : seconds / timeBonus;
        if (n < 1) return;
        int max = GameResource.Instance.energyMax;
        int energy = Settings.Energy;
        if (energy < max) Settings.Energy = (int)Math.Clamp((long)energy + n, 0, max);
        TimeCache = currentTime;
    }
}
