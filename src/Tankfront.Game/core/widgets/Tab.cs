namespace Tankfront.Core;

/// <summary>A tab button tied to its content panel; its button calls <see cref="OnClick"/>.</summary>
public class Tab : TabMonoView
{
    public string id = "";
    public TabMonoView? tabView;
    public TabManager? tabManager;

    public override void Show()
    {
        if (!tabView.IsAlive()) return;
        tabView!.gameObject.SetActive(true);
        tabView.Show();
    }

    public override void Dismiss()
    {
        if (!tabView.IsAlive()) return;
        tabView!.Dismiss();
        tabView.gameObject.SetActive(false);
    }

    /// <summary>Hides the panel without telling it.</summary>
    public override void OnHide()
    {
        if (tabView.IsAlive()) tabView!.gameObject.SetActive(false);
    }

    public virtual void SetUp(TabManager tabManager) => this.tabManager = tabManager;

    public virtual void OnClick()
    {
        if (tabManager.IsAlive()) tabManager!.OpenTab(id);
    }
}
