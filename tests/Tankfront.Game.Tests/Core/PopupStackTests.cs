/*
 * Checks how the popup stack shows, hides, resumes and removes frames, and how a frame's template
 * is looked up by type name and screen orientation. The constructor registers builders for two
 * test frames beside the game's own popups, and Open shows a frame and runs one step before the
 * test looks at it. A hidden frame has an inactive GameObject, so the tests read activeSelf for
 * visibility, GetFrames for order from bottom to top, and a static counter for resume notices.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Core;

/// <summary>A plain full-screen frame for the tests that counts what the stack asks of it.</summary>
public class CountingFrame : MonoFrame
{
    /// <summary>
    /// Static, so it counts over all instances and has to be set back to 0 before each test.
    /// </summary>
    public static int resumes;

    public override void Resume()
    {
        // Counts only a call that finds the frame hidden. The check comes before the base call so
        // that it reads the state in which the stack left the frame.
        if (!gameObject.activeSelf) resumes++;
        base.Resume();
    }

    /// <summary>
    /// Ignores the orientation: both lists get the same layout, though each call builds a separate
    /// object.
    /// </summary>
    public static GameObject Build(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(CountingFrame), out _);
        root.AddComponent<CountingFrame>();
        return root;
    }
}

/// <summary>Derived frame classes are found only under their own name.</summary>
public class SpecialYesNoPopup : YesNoPopup
{
    /// <summary>
    /// Needs its own builder and name, because a lookup for this type does not fall back to the
    /// YesNoPopup template.
    /// </summary>
    public static GameObject Build(bool portrait)
    {
        var root = YesNoPopup.FrameRoot(nameof(SpecialYesNoPopup), out _);
        root.AddComponent<SpecialYesNoPopup>();
        return root;
    }
}

/// <summary>A frame that no builder makes.</summary>
public class UnlistedFrame : MonoFrame { }

public class PopupStackTests : ScreenFixture
{
    public PopupStackTests()
    {
        // The keys must equal the type names, since Show and GetPopup search by them.
        // UnlistedFrame is left out on purpose for the missing template test.
        PopupResources.Register(nameof(CountingFrame), CountingFrame.Build);
        PopupResources.Register(nameof(SpecialYesNoPopup), SpecialYesNoPopup.Build);
        CountingFrame.resumes = 0;
    }

    /// <summary>
    /// Shows a frame with no callback, requires that one was made, and steps once so that its
    /// first-frame work is done before the caller checks it. With both flags false the frame below
    /// stays as it is.
    /// </summary>
    T Open<T>(bool dismissCurrent = false, bool pauseCurrent = false) where T : MonoFrame
    {
        Stack.Show<T>(out var frame, null, dismissCurrent, pauseCurrent);
        Assert.NotNull(frame);
        Host.Step();
        return frame!;
    }

    [Fact]
    public void Showing_pauses_the_frame_below_only_when_asked_and_closing_the_top_resumes_it()
    {
        var full = Open<CountingFrame>(pauseCurrent: true);   // empty stack: only pushed and shown
        Assert.Same(full, Stack.Current);
        Assert.True(full.gameObject.activeSelf);
        Assert.Same(Stack, full.Listener);
        Assert.Same(Stack.transform, full.transform.parent);

        var notice = Open<YesNoPopup>();                       // shows over the frame below
        Assert.True(full.gameObject.activeSelf);
        var settings = Open<SettingUI>(pauseCurrent: true);   // hides the notice
        Assert.False(notice.gameObject.activeSelf);
        Assert.Equal(3, Stack.GetFrames().Count);

        // The notice was hidden by pauseCurrent, so it must become visible again once settings,
        // the frame above it, has gone.
        settings.OnCloseButtonClicked();
        Host.Step();
        Assert.False(settings.IsAlive());
        Assert.True(notice.gameObject.activeSelf);

        Stack.Pop();
        Host.Step();
        Assert.Same(full, Stack.Current);
        Assert.Equal(0, CountingFrame.resumes);                 // it was visible: no resume notice
        Stack.Pop();
        Stack.Pop();                                           // empty: nothing happens
        Host.Step();
        Assert.Null(Stack.Current);
    }

    [Fact]
    public void Dismiss_current_destroys_it_without_resuming_and_dismiss_all_resumes_nothing()
    {
        var below = Open<CountingFrame>();
        var paused = Open<YesNoPopup>(pauseCurrent: true);
        Assert.False(below.gameObject.activeSelf);

        // With both flags set the current frame is removed, not hidden. The frame beneath was
        // paused earlier and must stay hidden, as another frame takes the top straight away.
        var replacing = Open<SettingUI>(dismissCurrent: true, pauseCurrent: true);
        Assert.False(paused.IsAlive());
        Assert.Null(paused.Listener);
        Assert.False(below.gameObject.activeSelf);            // not resumed by the dismissal
        Assert.Equal([below, replacing], Stack.GetFrames().Cast<MonoFrame>());

        Open<YesNoPopup>(pauseCurrent: true);
        // Three frames are open and the bottom CountingFrame is hidden. Removing them one by one
        // with a resume each time would raise the counter, so 0 proves that none was resumed on
        // the way.
        Stack.DismissAllFrames();
        Host.Step();
        Assert.Empty(Stack.GetFrames());
        Assert.Equal(0, CountingFrame.resumes);
        Assert.False(below.IsAlive());
        Assert.False(replacing.IsAlive());
    }

    [Fact]
    public void A_frame_closed_below_the_top_leaves_the_stack_and_only_a_change_of_top_resumes()
    {
        var bottom = Open<CountingFrame>();
        var middle = Open<SettingUI>(pauseCurrent: true);
        var top = Open<YesNoPopup>();
        Assert.False(bottom.gameObject.activeSelf);

        // The middle frame had hidden the bottom one, but top still covers it. Closing the middle
        // must therefore only take it out of the list.
        middle.Dismiss();
        Host.Step();
        Assert.Equal([bottom, top], Stack.GetFrames().Cast<MonoFrame>());
        Assert.Equal(0, CountingFrame.resumes);                // the top did not change
        Assert.Same(top, Stack.Current);

        // With the middle gone, bottom is next in line. It was still hidden, so this change of top
        // gives exactly one resume.
        top.OnCloseButtonClicked();
        Host.Step();
        Assert.Same(bottom, Stack.Current);
        Assert.True(bottom.gameObject.activeSelf);
        Assert.Equal(1, CountingFrame.resumes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Templates_are_found_by_their_own_type_name_and_by_orientation()
    {
        var resources = PopupResources.Instance!;
        var plain = resources.GetPopup<YesNoPopup>()!;
        // IsType demands the exact class. SpecialYesNoPopup is also a YesNoPopup, so a search by
        // assignable type could return the wrong template and still pass a looser check.
        Assert.IsType<YesNoPopup>(plain.GetComponent<MonoFrame>());
        Assert.IsType<SpecialYesNoPopup>(resources.GetPopup<SpecialYesNoPopup>()!.GetComponent<MonoFrame>());

        // Portrait exactly uses the portrait list; every other orientation the landscape list.
        var cases = new (ScreenOrientation orientation, bool portraitList)[]
        {
            (ScreenOrientation.Portrait, true),
            (ScreenOrientation.PortraitUpsideDown, false),
            (ScreenOrientation.LandscapeLeft, false),
            (ScreenOrientation.LandscapeRight, false),
        };
        foreach (var (orientation, portraitList) in cases)
        {
            Screen.orientation = orientation;
            var expected = portraitList ? resources.popupPrefabsPortrait : resources.popupPrefabsLandscapeLeft;
            Assert.Same(expected, resources.PopupPrefabsResource);
            Assert.Same(expected!.GetPopup<YesNoPopup>(), resources.GetPopup<YesNoPopup>());
        }
        // The two lists hold separate templates; if they shared one, the comparisons in the loop
        // could not tell the orientations apart.
        Assert.NotSame(resources.popupPrefabsPortrait!.GetPopup<YesNoPopup>(), resources.popupPrefabsLandscapeLeft!.GetPopup<YesNoPopup>());
    }

    [Fact]
    public void A_missing_template_logs_and_hands_back_no_frame()
    {
        Stack.Show<UnlistedFrame>(out var frame, null, false, false);
        Assert.Null(frame);
        Assert.Contains("UnlistedFrame/UnlistedFrame not found!", Errors);
        Assert.Empty(Stack.GetFrames());
        // No half-made object may stay under the stack after a failed lookup.
        Assert.Equal(0, Stack.transform.childCount);
    }
}
