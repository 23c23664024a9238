/*
 * Checks how a skill offer is opened, taken, closed and re-drawn, and that the battle stands still
 * (time scale 0) while one is up. The constructor builds a screen, a popup stack, a catalogue of
 * four skills and a collector. Tests call Offer, which triggers the collector and takes the popup
 * from the top of that stack. They then act on the popup, step the host where closing needs a
 * frame, and compare the time scale, the pause requests and the skills held.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Sdk;
using Tankfront.Engine.UI;
using Tankfront.Game.Tests.Characters;
using Tankfront.Game.Tests.Services;
using Tankfront.Services;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

/// <summary>The offer on a portrait screen with its popup stack, and the advertisement stand-in for the re-draw.</summary>
public class SkillOfferTests : AdsFixture
{
    readonly StackUI stack;
    readonly SkillResource[] skills;
    readonly PlayerSkillItemTrigger trigger;

    public SkillOfferTests()
    {
        // Static, so it outlives the test: Dispose has to put the default sound back.
        RippleButton.PlaySoundButtonClick = null;
        Screen.SetSize(1080, 1920);
        Screen.orientation = ScreenOrientation.Portrait;
        var canvas = ScreenKit.ScreenCanvas("Canvas", 10);
        stack = ScreenKit.Fill(canvas, "Stack").gameObject.AddComponent<StackUI>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        skills = [PickupFixture.Skill("A"), PickupFixture.Skill("B"), PickupFixture.Skill("C"), PickupFixture.Skill("D")];
        PickupFixture.Catalogue(skills);
        trigger = PickupFixture.Collector<PlayerSkillItemTrigger>();
        Host.Step();
    }

    public override void Dispose()
    {
        RippleButton.PlaySoundButtonClick = RippleButton.DefaultClickSound;
        // Releases a press left over when a test fails between pointer down and pointer up.
        Input.Feed.PointerUp();
        base.Dispose();
    }

    /// <summary>
    /// Fails unless the newest popup is a skill offer, so a test that expects no offer has to call
    /// AddSkill itself.
    /// </summary>
    SkillSelectPopup Offer()
    {
        trigger.AddSkill();
        return Assert.IsType<SkillSelectPopup>(stack.Current);
    }

    int Held => trigger.Skiller!.SkillCount;

    /// <summary>
    /// The names must match the switch in the test, where anything but "first" and "second" closes
    /// the revive popup. That popup is opened first and lies at the bottom, so the orders cover
    /// closing from the top, from the bottom and from the middle.
    /// </summary>
    public static TheoryData<string[]> CloseOrders => new()
    {
        { new[] { "first", "second", "revive" } },
        { new[] { "second", "first", "revive" } },
        { new[] { "revive", "second", "first" } },
        { new[] { "second", "revive", "first" } },
    };

    [Theory]
    [MemberData(nameof(CloseOrders))]
    public void Two_offers_in_one_frame_over_a_revive_offer_keep_the_battle_stopped_until_the_last_one_closes(string[] order)
    {
        stack.Show<RevivePopup>(out var revive, null, false, true);
        var first = Offer();
        var second = Offer();
        Assert.Equal(3, stack.GetFrames().Count);

        for (int i = 0; i < order.Length; i++)
        {
            Host.Step();
            Assert.Equal(0f, Time.timeScale);
            switch (order[i])
            {
                case "first": first.OnCloseButtonClicked(); break;
                case "second": second.OnCloseButtonClicked(); break;
                default: revive!.NoThank(); break;
            }
            Host.Step();
            // With three popups the scale must stay 0 after closes 0 and 1 and return to 1 after
            // close 2. A close that dropped the others' pauses would fail on the first round.
            float expected = i == order.Length - 1 ? 1f : 0f;
            Assert.True(expected == Time.timeScale, $"after closing {string.Join(", ", order[..(i + 1)])} the time scale is {Time.timeScale}");
        }
        Assert.Empty(stack.GetFrames());
        Assert.Equal(0, Pauses.Count);
    }

    [Fact]
    public void One_entry_is_taken_once_however_many_are_clicked_and_the_battle_goes_on()
    {
        var offer = Offer();
        Assert.Equal(3, offer.skillItemUIs.Count);
        Assert.Equal(0f, Time.timeScale);
        var chosen = offer.skillItemUIs[1];

        // No step between the clicks, so the popup is still there and must itself ignore the
        // second and third.
        chosen.OnClick();
        chosen.OnClick();
        offer.skillItemUIs[0].OnClick();

        Assert.Equal(1, Held);
        Assert.Same(chosen.skillResource, trigger.Skiller!.Skills[0].skillResource);
        // The battle resumes with the choice itself; that the popup has left the stack is checked
        // only after a step.
        Assert.Equal(1f, Time.timeScale);
        Host.Step();
        Assert.Null(stack.Current);
    }

    [Fact]
    public void A_click_on_an_entry_takes_it_through_the_event_system()
    {
        var offer = Offer();
        Host.Step(40); // the opening motion runs on real time
        var entry = offer.skillItemUIs[2];
        // The centre is read after the opening motion, and press and release fall in separate
        // steps so the event system sees both.
        Input.Feed.PointerDown(Core.ScreenFixture.CentreOf(entry));
        Host.Step();
        Input.Feed.PointerUp();
        Host.Step();
        Assert.Same(entry.skillResource, Assert.Single(trigger.Skiller!.Skills).skillResource);
    }

    [Fact]
    public void Closing_without_choosing_gives_no_skill_and_a_later_click_adds_none()
    {
        var offer = Offer();
        offer.closeButton!.onClick.Invoke();
        offer.skillItemUIs[0].OnClick();
        Assert.Equal(0, Held);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_short_pool_shows_fewer_entries_and_an_empty_one_no_offer()
    {
        PickupFixture.Catalogue(skills[0], skills[1]);
        var offer = Offer();
        Assert.Equal(2, offer.skillItemUIs.Count);
        offer.OnCloseButtonClicked();
        // Lets the closed offer leave the stack, so the null check below speaks for the empty
        // catalogue alone.
        Host.Step();

        PickupFixture.Catalogue();
        trigger.AddSkill();
        Assert.Null(stack.Current);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void One_re_draw_is_paid_by_a_watched_advertisement_and_keeps_a_single_pause()
    {
        CreateCenter();
        Assert.True(Until(() => Media.RewardedLoaded));
        var offer = Offer();
        var before = offer.skillItemUIs[0];

        offer.Shuffle();
        Assert.NotNull(AdsSdk.Showing);
        // The old entry's death shows that the re-draw replaced the entries, so the wait needs
        // both that and the end of the advertisement.
        Assert.True(Until(() => AdsSdk.Showing is null && !before.IsAlive()), "the re-draw never came");

        Assert.Equal(3, offer.skillItemUIs.Count);
        Assert.False(offer.shuffleButton!.activeSelf);
        Assert.True(Pauses.IsRequested(offer));
        Assert.Equal(1, Pauses.Count);
        Assert.Equal(0f, Time.timeScale);
        // Another advertisement is ready before the second try, so nothing showing afterwards
        // means the offer refused, not that none was loaded.
        Assert.True(Until(() => Media.RewardedLoaded));
        offer.Shuffle();
        Assert.Null(AdsSdk.Showing);
    }

    [Fact]
    public void Without_a_loaded_advertisement_the_re_draw_says_so_and_the_offer_stays()
    {
        Settings(AdKind.Rewarded).fill = FillMode.Never;
        CreateCenter();
        Seconds(1);
        var offer = Offer();
        // ToList takes a snapshot; a lazy query would read the entries again after the re-draw and
        // compare them with themselves.
        var shown = offer.skillItemUIs.Select(e => e.skillResource).ToList();

        offer.Shuffle();

        var notice = Assert.IsType<YesNoPopup>(stack.Current);
        Assert.Equal("Ads not load!", notice.title!.text);
        Assert.Equal(shown, offer.skillItemUIs.Select(e => e.skillResource));
        Assert.Equal(0f, Time.timeScale);
    }
}
