/*
 * Checks a tab bar that shows one panel at a time, opened by activating the bar, clicking a tab or
 * asking for an id. The constructor builds four tabs with a recording panel each, and the two
 * lists share their indexes, so tabs[2] belongs to panels[2]. The panels' call lists tell a panel
 * that was dismissed from one that was merely hidden.
 */
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

/// <summary>A panel that records what its tab asks of it.</summary>
public class RecordingTabView : TabMonoView
{
    /// <summary>
    /// Calls in order; the overrides do nothing but record.
    /// </summary>
    public readonly List<string> calls = new();
    public override void Show() => calls.Add("show");
    public override void Dismiss() => calls.Add("dismiss");
    public override void OnHide() => calls.Add("hide");
}

public class TabBarTests : CoreFixture
{
    readonly GameObject bar;
    readonly TabManager manager;
    readonly List<DefaultTab> tabs = new();
    readonly List<RecordingTabView> panels = new();

    public TabBarTests()
    {
        bar = new GameObject("Tabs");
        // Stays off until a test switches it on, so the manager starts with its list of tabs
        // complete.
        bar.SetActive(false);
        manager = bar.AddComponent<TabManager>();
        // The id "shop" appears twice, at indexes 2 and 3, for the test of duplicates.
        foreach (var id in new[] { "tanks", "skills", "shop", "shop" })
        {
            var panel = new GameObject("Panel " + id).AddComponent<RecordingTabView>();
            var go = new GameObject("Tab " + id);
            go.transform.SetParent(bar.transform, false);
            var tab = go.AddComponent<DefaultTab>();
            tab.id = id;
            tab.tabView = panel;
            tab.icon = new GameObject("Icon").transform;
            tab.icon.SetParent(go.transform, false);
            tab.activeBg = new GameObject("Bg").AddComponent<Image>();
            // Starts fully transparent, so the later alpha of 1 can only come from the fade.
            tab.activeBg.color = new Color(1, 1, 1, 0);
            tab.tilte = new GameObject("Title");
            manager.tabs.Add(tab);
            tabs.Add(tab);
            panels.Add(panel);
        }
    }

    [Fact]
    public void Switching_on_opens_the_first_tab_and_its_icon_rises_and_highlight_fades_in()
    {
        bar.SetActive(true);
        Assert.Same(tabs[0], manager.currentTab);
        Assert.All(tabs, t => Assert.Same(manager, t.tabManager));
        Assert.Equal(["show"], panels[0].calls);
        Assert.True(panels[0].gameObject.activeSelf);
        Assert.False(panels[1].gameObject.activeSelf);     // hidden without being told
        Assert.Empty(panels[1].calls);
        Host.StepSeconds(0.2f);
        Assert.Equal(60, tabs[0].icon!.localPosition.Y, 3);
        Assert.Equal(1, tabs[0].activeBg!.color.a, 3);
        Assert.True(tabs[0].tilte!.activeSelf);

        tabs[1].OnClick();
        Host.StepSeconds(0.2f);
        // Leaving a tab dismisses its panel; the hide call is not used for this.
        Assert.Equal(["show", "dismiss"], panels[0].calls);
        Assert.False(panels[0].gameObject.activeSelf);
        Assert.Equal(0, tabs[0].icon!.localPosition.Y, 3);
        Assert.Equal(0, tabs[0].activeBg!.color.a, 3);
        Assert.False(tabs[0].tilte!.activeSelf);

        tabs[1].OnClick();                                  // the open tab again: dismissed and shown
        Assert.Equal(["show", "dismiss", "show"], panels[1].calls);
    }

    [Fact]
    public void Unknown_ids_close_the_open_tab_duplicates_open_the_first_and_a_restart_reopens_the_last()
    {
        bar.SetActive(true);
        manager.OpenTab("shop");
        Assert.Same(tabs[2], manager.currentTab);
        // The first tab with a matching id wins, and the second is not told anything.
        Assert.Empty(panels[3].calls);

        // Switching the bar off keeps the open tab in memory, so it comes back rather than the
        // first one.
        bar.SetActive(false);
        bar.SetActive(true);
        Assert.Same(tabs[2], manager.currentTab);

        manager.OpenTab("Shop");                            // case matters
        Assert.Null(manager.currentTab);
        Assert.False(panels[2].gameObject.activeSelf);
        // The unknown id left no current tab, so this restart falls back to the first.
        bar.SetActive(false);
        bar.SetActive(true);
        Assert.Same(tabs[0], manager.currentTab);
    }
}
