/*
 * Refresh drives the whole view: it runs when the view is enabled and again on the events in
 * Refreshers while it stays enabled. It takes the current tank's data and splits it in two. A
 * clone goes through equipment and battle-mode adjustment and then to Labels, while the unadjusted
 * data goes to Bars, which measures it against the catalogue. Labels and bars can therefore move
 * independently.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// The used tank's stats: labels with its gear on, and bars of its own stats against the best of
/// the catalogue (the best fills 1 / ratio of a bar).
/// </summary>
public class CharacterStatsView : Behaviour
{
    public Image? damageProcess;
    public Image? healthProcess;
    public Image? defenseProcess;
    public Image? moveSpeedProcess;
    public Image? criticalProcess;
    public Image? attackSpeedProcess;
    public Image? attackRangeProcess;
    public Image? armorPiercingProcess;
    public Text? damage;
    public Text? health;
    public Text? defense;
    public Text? moveSpeed;
    public Text? critical;
    public Text? attackSpeed;
    public Text? attackRange;
    public Text? armorPiercing;
    public float ratio = 1.2f;
    public float time = 0.4f;

    /// <summary>
    /// OnEnable and OnDisable both walk this one list, so a key added here is subscribed and
    /// released together.
    /// </summary>
    static readonly EventKey[] Refreshers = [EventKey.USE_CHARACTER, EventKey.CHARACTER_SELECTED, EventKey.EQUIPMENT_CHANGED, EventKey.EQUIPMENT_LEVEL_UP, EventKey.OnPlayerLevelChanged];

    public override void OnEnable()
    {
        // No event reaches the view while it is disabled, so it catches up here before listening
        // again.
        Refresh();
        var hub = EventDispatcher.Instance;
        foreach (var key in Refreshers) hub.AddListener(key, Refresh);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        foreach (var key in Refreshers) hub.RemoveListener(key, Refresh);
    }

    /// <summary>Attacks per second; a tank that never waits between attacks has no finite rate and shows 0.</summary>
    public static double AttacksPerSecond(double attackSpeed) => attackSpeed > 0 ? 1 / attackSpeed : 0;

    public void Refresh()
    {
        var tanks = TanksResource.Instance;
        // With no tanks, CurrentPlayer is not read and the labels and bars stay as they were.
        if (tanks.CharacterCount == 0) return;
        var own = tanks.CurrentPlayer.characterData;
        if (own is null) return;
        // Gear and buff go onto the clone, because Bars below still needs the plain stats in own.
        var geared = own.Clone();
        EquipmensResource.Instance.Initialize(geared);
        Tankfront.Battles.ZombieDefenseModeResource.BuffCurrent(geared);
        Labels(geared);
        Bars(own, tanks.characterResources);
    }

    void Labels(CharacterData d)
    {
        Set(damage, d.damage.Value.FormattedString);
        Set(health, d.hpmax.Value.FormattedString);
        Set(defense, d.armor.Value.FormattedString);
        Set(moveSpeed, d.moveSpeed.Value.FormattedString);
        Set(attackRange, d.attackRange.Value.FormattedString);
        Set(armorPiercing, d.armorPiercing.Value.FormattedString);
        Set(critical, d.crit.Value.FormattedString + "%");
        // The stored value is the wait between attacks: 0.3 gives 3.333 and shows as 3.3.
        Set(attackSpeed, Math.Round(AttacksPerSecond(d.attackSpeed.Value), 1, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void Set(Text? label, string text)
    {
        if (label.IsAlive()) label!.text = text;
    }

    void Bars(CharacterData own, List<CharacterResource> all)
    {
        Bar(damageProcess, own.damage.Value, Best(all, static d => d.damage.Value));
        Bar(healthProcess, own.hpmax.Value, Best(all, static d => d.hpmax.Value));
        Bar(defenseProcess, own.armor.Value, Best(all, static d => d.armor.Value));
        Bar(moveSpeedProcess, own.moveSpeed.Value, Best(all, static d => d.moveSpeed.Value));
        Bar(attackRangeProcess, own.attackRange.Value, Best(all, static d => d.attackRange.Value));
        Bar(armorPiercingProcess, own.armorPiercing.Value, Best(all, static d => d.armorPiercing.Value));
        // Rates are compared instead of waits, since the shortest wait is the best one and Best
        // looks for a maximum.
        Bar(attackSpeedProcess, AttacksPerSecond(own.attackSpeed.Value), Best(all, static d => AttacksPerSecond(d.attackSpeed.Value)));
    }

    /// <summary>
    /// Starts from 0, so an empty catalogue yields 0, which Bar turns into an empty bar.
    /// </summary>
    static double Best(List<CharacterResource> all, Func<CharacterData, double> stat)
    {
        double best = 0;
        foreach (var c in all)
            if (c.IsAlive() && c.characterData is not null) best = Math.Max(best, stat(c.characterData));
        return best;
    }

    void Bar(Image? bar, double value, double best)
    {
        if (!bar.IsAlive()) return;
        // With ratio 1.2, a value of 50 against a best of 100 fills 50 / 120, about 0.42.
        float fill = best > 0 ? (float)(value / (best * ratio)) : 0f;
        // Stops a fill still running from an earlier refresh, so two tweens do not drive the same
        // bar.
        bar!.DOKill();
        bar.DOFillAmount(Math.Clamp(fill, 0f, 1f), time);
    }
}
