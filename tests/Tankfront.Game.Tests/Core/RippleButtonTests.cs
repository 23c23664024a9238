/*
 * Checks the button's press animation, click order, once-only mode and state sprites by sending
 * real pointer input through the screen fixture. A press starts a growth to 1.2 times the base
 * scale that advances with the host's steps, and a release restores the base at once and fires the
 * click. Sound and click write to one list, so both their order and their number can be checked.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

public class RippleButtonTests : ScreenFixture
{
    readonly List<string> log = new();
    readonly RippleButton button;

    public RippleButtonTests()
    {
        button = ScreenKit.Button(Canvas, "Play", "PLAY", ScreenKit.Confirm, new Vector2(0.5f, 0.5f), Vector2.Zero, ScreenKit.ButtonSize, out _);
        button.onClick.AddListener(() => log.Add("click"));
        RippleButton.PlaySoundButtonClick = () => log.Add("sound");
        // The button takes its base scale on its first run, so this step must come before a test
        // presses it or changes its scale.
        Host.Step();
    }

    public override void Dispose()
    {
        // The sound hook is static, so the default has to be put back or later tests would call
        // into this test's list.
        RippleButton.PlaySoundButtonClick = RippleButton.DefaultClickSound;
        base.Dispose();
    }

    float Scale => button.transform.localScale.X;

    [Fact]
    public void The_press_grows_the_button_over_a_tenth_of_a_second_of_real_time_even_when_the_game_is_paused()
    {
        // Scaled time now stands still, so any growth seen below must run on real time.
        Time.timeScale = 0;
        Press(CentreOf(button));
        // The press step and its real-time waits of one fixed step each (20 ms); 60 frames a second.
        Assert.InRange(Scale, 1.03f, 1.05f);
        Host.Step(3);
        Assert.InRange(Scale, 1.05f, 1.15f);
        Host.Step(12);
        Assert.Equal(1.2f, Scale, 3);
        Host.Step(10);
        Assert.Equal(1.2f, Scale, 3);        // stays grown until released

        Release();
        // No step comes between the release and this check, so the scale is set directly and not
        // animated back.
        Assert.Equal(1f, Scale);
        Assert.Equal(["sound", "click"], log);
    }

    [Fact]
    public void A_release_before_the_growth_ends_restores_the_base_scale_at_once()
    {
        var other = ScreenKit.Button(Canvas, "Other", "GO", ScreenKit.Primary, new Vector2(0.5f, 0.2f), Vector2.Zero, ScreenKit.ButtonSize, out _);
        other.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        Host.Step();                          // its first run takes the base scale

        Press(CentreOf(other));
        Host.Step(2);
        // The base here is 0.5, so the full size is 0.5 x 1.2 = 0.6. After two more steps the
        // button is still on its way there.
        Assert.InRange(other.transform.localScale.X, 0.5f, 0.6f);
        Release();
        Assert.Equal(0.5f, other.transform.localScale.X);
        // Enough steps for the growth to have finished, had the release not stopped it.
        Host.Step(10);
        Assert.Equal(0.5f, other.transform.localScale.X);
    }

    [Fact]
    public void A_non_interactable_button_does_not_grow_or_click_but_its_release_still_restores()
    {
        button.SetInteractable(false);
        // 1.1 is neither the base nor the grown size, so it shows both that the press changes
        // nothing and that the release writes the base of 1.
        button.transform.localScale = new Vector3(1.1f, 1.1f, 1);
        Press(CentreOf(button));
        Host.Step(10);
        Assert.Equal(1.1f, Scale);
        Release();
        Assert.Equal(1f, Scale);
        Assert.Empty(log);

        button.SetInteractable(true);
        // Drops only the sound; the click still fires.
        button.playSoundClick = false;
        Click(button);
        Assert.Equal(["click"], log);
    }

    [Fact]
    public void Invoke_once_fires_once_until_switched_off_and_on_or_reset()
    {
        button.invokeOnce = true;
        Click(button);
        Click(button);
        Assert.Equal(2, log.Count);             // sound + click, once

        // Switching off and on arms the button again: 2 entries become 4. A further click adds
        // none until ResetInvokeState, which brings the total to 6.
        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        Host.Step();
        Click(button);
        Assert.Equal(4, log.Count);

        Click(button);
        Assert.Equal(4, log.Count);
        button.ResetInvokeState();
        Click(button);
        Assert.Equal(6, log.Count);
    }

    [Fact]
    public void The_state_sprites_change_only_when_both_are_set()
    {
        var image = button.GetComponent<Image>()!;
        var original = image.sprite;
        // With only one sprite set the image stays as it is, but the button is still made
        // non-interactable.
        button.disableSprite = UiSprites.Circle;
        button.SetInteractable(false);
        Assert.Same(original, image.sprite);
        Assert.False(button.interactable);

        button.activeSprite = UiSprites.White;
        // The button is already non-interactable, yet the call still applies the sprite now that
        // both are set.
        button.SetInteractable(false);
        Assert.Same(UiSprites.Circle, image.sprite);
        button.SetInteractable(true);
        Assert.Same(UiSprites.White, image.sprite);
    }
}
