namespace Tankfront.Core;

/// <summary>Told after a frame has been shown, dismissed, paused or resumed.</summary>
public interface IFrameListener
{
    void OnShown(MonoFrame frame);
    void OnDismissed(MonoFrame frame);
    void OnPaused(MonoFrame frame);
    void OnResumed(MonoFrame frame);
}
