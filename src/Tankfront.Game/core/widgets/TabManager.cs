/*
 * Keeps at most one tab as the current one. Enabling links the tabs to this manager, hides their
 * panels and reopens the last tab, or the first if there is none; later clicks arrive through
 * OpenTab.
 */
namespace Tankfront.Core;

/// <summary>Holds the tab buttons; opening a tab closes the open one and shows the new one.</summary>
public class TabManager : Behaviour
{
    public List<Tab> tabs = new();
    public Tab? currentTab;

    public override void OnEnable()
    {
        if (tabs is null || tabs.Count == 0) return;
        SetUp();
        HideAllTab();
        OpenTab(currentTab.IsAlive() ? currentTab!.id : tabs[0].id);
    }

    public void SetUp()
    {
        for (int i = 0; i < tabs.Count; i++) tabs[i].SetUp(this);
    }

    public void HideAllTab()
    {
        for (int i = 0; i < tabs.Count; i++) tabs[i].OnHide();
    }

    public void OpenTab(string id)
    {
        if (currentTab.IsAlive()) currentTab!.Dismiss();
        currentTab = null;
        // The first tab with the id wins; an unknown id leaves no tab open.
        for (int i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].id != id) continue;
            currentTab = tabs[i];
            break;
        }
        currentTab.Alive()?.Show();
    }
}
