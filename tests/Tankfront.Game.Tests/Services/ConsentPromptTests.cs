/*
 * Shows the consent and rating popups on a stepped engine, clicks their buttons and checks what
 * was stored, reported, opened or logged. Pages the game opens land in a list, because the
 * constructor swaps the static URL opener and Dispose puts the old one back. The popups run over
 * several frames, so most tests step the host between an action and its check.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Sdk;
using Tankfront.Game.Tests.Metagame;
using Tankfront.GameScenes;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Services;

/// <summary>The privacy statement of the first start, the rate-us popup after the first room-battle win, and the tracking-consent line.</summary>
public class ConsentPromptTests : DailyFixture
{
    readonly List<string> opened = new();
    readonly Action<string>? savedOpener = Application.UrlOpener;

    public ConsentPromptTests() => Application.UrlOpener = opened.Add;

    /// <summary>
    /// The opener is static and would leak into later tests, so it is restored here along with the
    /// base clean-up.
    /// </summary>
    public override void Dispose()
    {
        Application.UrlOpener = savedOpener;
        base.Dispose();
    }

    string Analytics() => File.ReadAllText(Path.Combine(Host.DataRoot, "analytics.jsonl"));

    /// <summary>
    /// Null leaves the key unset. Of the stored values tried, just 1 counts as accepted; 0 and 2
    /// still bring the statement up.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_statement_shows_at_start_until_it_has_been_accepted(int? stored, bool shown)
    {
        if (stored.HasValue) IPlayerPrefs.SetInt(PrivacyStatement.Key, stored.Value);
        var statement = HomeDaily.Privacy();
        Host.Step();
        Assert.Equal(shown, statement.popup!.activeSelf);
        if (shown) Assert.Equal(PrivacyStatement.DefaultContent, statement.contentUI!.text);
    }

    [Fact]
    public void Accepting_stores_it_at_once_and_the_panel_goes_a_tenth_of_a_second_later()
    {
        var statement = HomeDaily.Privacy();
        Host.Step();
        Click(statement.acceptButton!);
        // Checked before any further frame, so the answer is already stored while the panel is
        // still visible.
        Assert.Equal(1, IPlayerPrefs.GetInt(PrivacyStatement.Key, 0));
        Assert.True(statement.popup!.activeSelf);
        Host.StepSeconds(0.15f);
        Assert.False(statement.popup.activeSelf);
        Assert.False(HomeDaily.Privacy().popup!.activeSelf);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("", false)]
    public void The_policy_button_opens_the_privacy_page_and_an_unset_address_is_only_logged(string address, bool opens)
    {
        SdkSettings.Current.privacyAddress = address;
        var statement = HomeDaily.Privacy();
        Host.Step();
        Click(statement.policyButton!);
        // With no address set the opener must not be called at all; the log line is then the one
        // trace of the click.
        Assert.Equal(opens ? [address] : [], opened);
        Assert.Equal(!opens, Logs.Any(l => l.text.Contains("no privacy page address is set")));
    }

    /// <summary>
    /// Shows the popup and gives it two frames to become the top of the stack before it is fetched.
    /// </summary>
    RateMePopup Rate()
    {
        Stack.Show<RateMePopup>(null, false, true);
        Host.Step(2);
        return Top<RateMePopup>();
    }

    [Fact]
    public void A_star_lights_itself_and_those_below_it_and_hides_the_hint()
    {
        var popup = Rate();
        Assert.All(popup.stars, s => Assert.False(s.activeSelf));
        Assert.True(popup.hand!.activeSelf);
        Click(popup.starButtons[2]);
        // Star indexes start at zero: clicking index 2 lights stars 0 to 2, and review holds that
        // index, not the number of lit stars.
        Assert.Equal([true, true, true, false, false], popup.stars.Select(s => s.activeSelf));
        Assert.False(popup.hand.activeSelf);
        Assert.Equal(2, popup.review);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Rating_is_stored_and_reported_and_only_the_fifth_star_opens_the_store_page(int star, bool opens)
    {
        SdkSettings.Current.storeAddress = "https://store.example.org/details";
        SdkSettings.Current.applicationId = "com.tankfront.game";
        var popup = Rate();
        // The -1 row picks no star, so the popup's starting value is what gets reported. Index 4
        // is the fifth star.
        if (star >= 0) popup.SetStar(star);
        Click(popup.rateButton!);
        Assert.True(Settings.Rated);
        Assert.Contains("\"rate_us\"", Analytics());
        Assert.Contains($"\"rate_result\":{star}", Analytics());
        // The page opened is the store address with the application id appended as its id
        // parameter.
        Assert.Equal(opens ? ["https://store.example.org/details?id=com.tankfront.game"] : [], opened);
        // Closing takes some frames; after twenty the stack must be empty.
        Host.Step(20);
        Assert.Null(Stack.Current);
    }

    [Fact]
    public void Closing_asks_nothing_stores_nothing_and_an_unset_store_address_opens_nothing()
    {
        var popup = Rate();
        Click(popup.closeButton!);
        Assert.False(Settings.Rated);
        // If nothing was reported the file may not exist, and reading it would throw, so a missing
        // file counts as empty text.
        Assert.DoesNotContain("rate_us", File.Exists(Path.Combine(Host.DataRoot, "analytics.jsonl")) ? Analytics() : "");

        SdkSettings.Current.storeAddress = "";
        popup = Rate();
        popup.SetStar(4);
        popup.Rate();
        Assert.Empty(opened);
        Assert.Contains(Logs, l => l.text.Contains("no store page address is set"));
    }

    [Fact]
    public void The_first_room_battle_win_asks_for_a_rating_once_in_the_game_s_life()
    {
        Stack.Show<WinAttackAllUI>(null, false, true);
        Host.Step(2);
        Assert.IsType<RateMePopup>(Stack.Current);
        // The bottom frame differs from the current one, so the popup was stacked over another
        // screen instead of replacing it.
        Assert.False(Stack.GetFrames()[0].Equals(Stack.Current));
        // The flag is set by asking, before any star or button is touched, which is why closing
        // the popup still prevents a second request.
        Assert.True(Settings.Rated);
        // Closed without rating: the win screen comes back, and no later win asks again.
        Top<RateMePopup>().OnClose();
        Host.Step(20);
        Assert.IsType<WinAttackAllUI>(Stack.Current);
        Stack.Show<WinAttackAllUI>(null, false, true);
        Host.Step(2);
        Assert.IsType<WinAttackAllUI>(Stack.Current);
    }

    [Fact]
    public void The_tracking_consent_step_says_a_second_after_start_that_it_asked_nothing()
    {
        new GameObject("Tracking").AddComponent<IOSATT>();
        // The checks at 0.9 and about 1.1 seconds bracket the one-second delay.
        Host.StepSeconds(0.9f);
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("tracking consent"));
        Host.StepSeconds(0.2f);
        Assert.Single(Logs, l => l.text.StartsWith("tracking consent: not asked"));
    }
}
