/*
 * Drives the defense upgrader popup through a loaded home screen and checks what a row shows and
 * charges. Each test sets the type's level or rank and the player's money, opens the popup through
 * Open, then acts on a row and compares the shared type object, Settings and the row's labels.
 * State set before Open is what the rows are first drawn from. Later changes reach a row through
 * its own handlers, OnUpdateUI or a stepped frame.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Game.Tests.Battles;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The home screen's defense upgrader: its rows, the level bought with coins, the rank with gems.</summary>
public class DefenseUpgraderTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Goes in through the real button and steps three frames before looking for rows. Rows without
    /// defenseLevelData are dropped and the rest sorted by index, so that rows[n] can be matched
    /// with defenseResoures[n].
    /// </summary>
    List<DefenseUpgraderItem> Open()
    {
        f.LoadHome();
        f.Click(BattleFixture.Named<RippleButton>("DefensesButton"));
        f.Host.Step(3);
        Assert.IsType<DefenseUpgraderPopup>(StackUI.Instance!.Current);
        return Object.FindObjectsOfType<DefenseUpgraderItem>().Where(i => i.defenseLevelData is not null).OrderBy(i => i.index).ToList();
    }

    static ZombieDefenseModeResource Mode() => (ZombieDefenseModeResource)BattleFixture.Mode(BattleMode.Defense);

    static int Lit(DefenseUpgraderItem row) => row.dotProcessView!.Items.Count(d => d.main!.gameObject.activeSelf);

    [Fact]
    public void The_list_is_the_defense_modes_types_whichever_mode_the_home_screen_made_current()
    {
        f.LoadHome();
        // Without this precondition the test would prove nothing, as the list could simply come
        // from the current mode.
        Assert.IsNotType<ZombieDefenseModeResource>(GameResource.Instance.currentBattleModeResource);
        var rows = Open();
        Assert.Equal(Mode().defenseResoures, rows.Select(r => r.defenseLevelData));
        Assert.Equal(Mode().defenseResoures.Select(t => t.name), rows.Select(r => r.name!.text));
        Assert.All(rows, r => Assert.NotNull(r.icon!.texture));
    }

    [Theory]
    [InlineData(0, 10_000, true)]
    [InlineData(4, 10_000, true)]
    [InlineData(0, 100, false)]
    public void A_level_costs_its_price_in_coins_truncated_and_nothing_when_the_coins_fall_short(int level, int coins, bool bought)
    {
        var type = Mode().defenseResoures[0];
        type.Level = level;
        Settings.Coin = coins;
        var row = Open()[0];
        // Read before the purchase, because the current cost belongs to the current level. The
        // cast drops the fraction, which is the amount the coins must fall by.
        int price = (int)type.CurrentCostLevelUpgrade.Value;
        Assert.Equal(type.CurrentCostLevelUpgrade.FormattedString, row.levelUpgradeCost!.text);
        Assert.Equal(bought, row.levelUpgradeButton!.interactable);

        // Called directly, so the 100 coin case reaches the handler even though the button is not
        // interactable, and the handler itself must refuse.
        row.OnLevelUpgrade();

        Assert.Equal(bought ? level + 1 : level, type.Level);
        Assert.Equal(bought ? coins - price : coins, Settings.Coin);
        // The label counts from one: buying at level 4 leaves type.Level at 5 and shows "LEVEL 6".
        Assert.Equal("LEVEL " + (type.Level + 1), row.level!.text);
    }

    [Fact]
    public void A_rank_past_a_tiers_five_steps_moves_to_the_next_tier_and_the_top_rank_has_no_button_and_takes_nothing()
    {
        var type = Mode().defenseResoures[1];
        // Rank 5 lights all five dots of the first tier, and rank 6 is the second tier with none
        // lit, so a tier spans six ranks.
        type.Rank = 5;
        Settings.Gem = 1_000;
        var row = Open()[1];
        Assert.Equal(5, Lit(row));
        Assert.Equal("BASIC", row.rate!.text);
        var basic = row.upgradeBg!.color;

        f.Click(row.rankUpgradeButton!);
        f.Host.Step(2);
        Assert.Equal(6, type.Rank);
        Assert.Equal(0, Lit(row));
        Assert.Equal("ADVANCED", row.rate.text);
        Assert.NotEqual(basic, row.upgradeBg.color);
        Assert.Same(type.GetDefenseResource(1), row.characterRenderTexture!.characterResource);

        // A rank beyond rankMax must behave like the top one: the button is hidden, and a direct
        // OnRankUpgrade changes neither gems nor rank.
        type.Rank = type.rankMax + 2;
        row.OnUpdateUI();
        Assert.False(row.rankUpgradeButton!.gameObject.activeSelf);
        int gems = Settings.Gem;
        row.OnRankUpgrade();
        Assert.Equal(gems, Settings.Gem);
        Assert.Equal(type.rankMax + 2, type.Rank);
    }

    [Fact]
    public void Coins_earned_while_open_make_the_level_button_usable_without_a_new_row()
    {
        Settings.Coin = 0;
        var row = Open()[2];
        Assert.False(row.levelUpgradeButton!.interactable);
        // The row is kept from before the coins arrive, so one frame must refresh that same
        // object.
        Settings.AddCoin(100_000);
        f.Host.Step();
        Assert.True(row.levelUpgradeButton.interactable);
        Assert.True(row.IsAlive());
    }
}
