namespace Tankfront.Core;

/// <summary>The content of one tab.</summary>
public abstract class TabMonoView : Behaviour
{
    public abstract void Show();
    public abstract void Dismiss();
    public abstract void OnHide();
}
