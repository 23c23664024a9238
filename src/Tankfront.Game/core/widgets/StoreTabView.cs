namespace Tankfront.Core;

/// <summary>A tab's content panel that reacts to nothing itself.</summary>
public class StoreTabView : TabMonoView
{
    public override void Show() { }
    public override void Dismiss() { }
    public override void OnHide() { }
}
