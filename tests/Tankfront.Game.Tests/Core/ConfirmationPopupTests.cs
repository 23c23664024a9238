/*
 * Drives the yes/no popup and the notice through the frame stack, with real clicks going through
 * the event system. Content is set after a popup is shown, and a press runs its action at most
 * once, closes the popup and hands the stack back to the frame below. The notice attaches its
 * button listener on showing and removes it on closing.
 */
using Tankfront.Core;

namespace Tankfront.Game.Tests.Core;

public class ConfirmationPopupTests : ScreenFixture
{
    YesNoPopup OpenYesNo()
    {
        Stack.Show<YesNoPopup>(out var popup, null, false, false);
        Host.Step();
        return popup!;
    }

    [Theory]
    [InlineData("OK", null, true, false)]
    [InlineData("YES", "NO", true, true)]
    [InlineData("SELL", "", true, true)]   // an empty text still shows its button
    [InlineData(null, "NO", false, true)]
    [InlineData(null, null, false, false)]
    public void A_button_shows_exactly_when_its_text_is_given(string? yes, string? no, bool yesShown, bool noShown)
    {
        // Null and empty text differ: null hides the button and leaves its label empty, while ""
        // hides nothing.
        var popup = OpenYesNo();
        popup.SetContent(yes, no, "Are you sure you want to exit?", null, null);
        Assert.Equal(yesShown, popup.buttonYes!.activeSelf);
        Assert.Equal(noShown, popup.buttonNo!.activeSelf);
        Assert.Equal("Are you sure you want to exit?", popup.title!.text);
        Assert.Equal(yes ?? "", popup.yesText!.text);
        Assert.Equal(no ?? "", popup.noText!.text);
    }

    [Fact]
    public void A_click_through_the_event_system_runs_the_action_then_closes_and_a_late_second_press_runs_nothing()
    {
        var popup = OpenYesNo();
        int yes = 0, no = 0;
        popup.SetContent("YES", "NO", "Are you sure?", () => yes++, () => no++);
        Host.Step();

        Click(popup.buttonYes!.transform);
        Assert.Equal((1, 0), (yes, no));
        Assert.False(popup.IsAlive());
        Assert.Null(Stack.Current);

        // The object is gone, but a press arriving late finds the actions cleared.
        popup.No();
        // The C# object can still be called after its engine object is destroyed, so the counts
        // must stay at (1, 0).
        popup.Yes();
        Assert.Equal((1, 0), (yes, no));
    }

    [Fact]
    public void A_button_without_an_action_only_closes_and_the_frame_below_comes_back_when_it_was_paused()
    {
        Stack.Show<SettingUI>(out var settings, null, false, false);
        // Pausing switches the settings frame off while the popup is on top; closing the popup
        // must switch it on again.
        Stack.Show<YesNoPopup>(out var popup, null, false, pauseCurrent: true);
        popup!.SetContent("OK", null, "Not enough gold!", null, null);
        Host.Step();
        Assert.False(settings!.gameObject.activeSelf);

        Click(popup.buttonYes!.transform);
        Assert.False(popup.IsAlive());
        Assert.True(settings.gameObject.activeSelf);
        Assert.Same(settings, Stack.Current);
    }

    [Fact]
    public void The_notice_confirm_button_closes_it_once_per_showing_and_is_wired_again_each_time()
    {
        Stack.Show<NotificationPopup>(out var notice, null, false, false);
        notice!.UpdateUI("Reward", "You got 100 gold");
        Host.Step();
        Assert.Equal(("Reward", "You got 100 gold"), (notice.title!.text, notice.status!.text));
        var button = notice.confirmButton!;
        Assert.Equal(1, button.onClick.listenerCount);

        Click(button);
        Assert.False(notice.IsAlive());
        // If the listener outlived the closing, a frame shown again would carry two and handle one
        // click twice.
        Assert.Equal(0, button.onClick.listenerCount);
        Assert.Null(Stack.Current);

        // Showing a frame again wires it again (a frame object re-shown by the stack).
        Stack.Show<NotificationPopup>(out var again, null, false, false);
        Host.Step();
        Assert.Equal(1, again!.confirmButton!.onClick.listenerCount);
        int dismissals = 0;
        // This listener is added beside the popup's own, so it counts the click while the popup
        // still closes itself.
        again.confirmButton.onClick.AddListener(() => dismissals++);
        Click(again.confirmButton);
        Assert.Equal(1, dismissals);
        Assert.False(again.IsAlive());
        Assert.Empty(Errors);
    }
}
