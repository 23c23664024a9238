namespace Tankfront.Core;

/// <summary>A screen the popup stack can open, hide, bring back and close.</summary>
public interface IFrame
{
    void Show(object? data);
    void Dismiss();
    void Pause();
    void Resume();
    IFrameListener? Listener { get; set; }
}
