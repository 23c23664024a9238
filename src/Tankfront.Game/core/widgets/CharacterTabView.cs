namespace Tankfront.Core;

/// <summary>The character tab's content panel; it reacts to nothing itself.</summary>
public class CharacterTabView : TabMonoView
{
    public override void Show() { }
    public override void Dismiss() { }
    public override void OnHide() { }
    public void Gen() { }
    public void Reset() { }
}
