/*
 * Checks that the coin, gem and energy counters follow the player's stored amounts while their
 * object is active and stand still while it is off. One test runs once per currency: Add and Set
 * choose the view and the setting from the currency's name, and Shown builds the expected text.
 */
using Tankfront.Core;
using Tankfront.Engine.Storage;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

public class CounterViewTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    /// <summary>
    /// The store works in the host's data folder, so Dispose clears it before the host goes.
    /// </summary>
    public CounterViewTests() => PreferencesStore.Current = new PreferencesStore(host.DataRoot);

    public void Dispose()
    {
        PreferencesStore.ClearCurrent();
        host.Dispose();
    }

    public static TheoryData<string> Counters => new() { "coin", "gem", "energy" };

    static CounterView Add(GameObject go, string kind) => kind switch
    {
        "coin" => go.AddComponent<CoinView>(),
        "gem" => go.AddComponent<GemView>(),
        _ => go.AddComponent<EnergyView>(),
    };

    static void Set(string kind, int amount)
    {
        if (kind == "coin") Settings.Coin = amount;
        else if (kind == "gem") Settings.Gem = amount;
        else Settings.Energy = amount;
    }

    // The energy counter names the maximum beside the count.
    static string Shown(string kind, int amount) => kind == "energy" ? amount + " / 50" : amount.ToString();

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_counter_shows_its_own_currency_when_enabled_follows_its_changes_and_stops_while_off(string kind)
    {
        Set(kind, 12);
        var go = new GameObject("Counter");
        // Kept off until the text is attached, so the view is first enabled with a place to write.
        go.SetActive(false);
        var view = Add(go, kind);
        view.text = go.AddComponent<Text>();
        go.SetActive(true);
        Assert.Equal(Shown(kind, 12), view.text.text);

        Set(kind, 40);
        Assert.Equal(Shown(kind, 40), view.text.text);
        // Another currency's change leaves it alone.
        Set(kind == "coin" ? "gem" : "coin", 7);
        // The other currency is gem for the coin row and coin for the rest.
        Assert.Equal(Shown(kind, 40), view.text.text);

        go.SetActive(false);
        Set(kind, 5);
        Assert.Equal(Shown(kind, 40), view.text.text);
        go.SetActive(true);
        // The change to 5 was missed while off, so enabling must read the amount afresh.
        Assert.Equal(Shown(kind, 5), view.text.text);
        // Rewards may lift energy above its maximum; the counter says so as it stands.
        Set(kind, 55);
        Assert.Equal(Shown(kind, 55), view.text.text);
    }
}
