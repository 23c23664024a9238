using Tankfront.Core.Ui;

namespace Tankfront.Core;

/// <summary>
/// A popup or full-screen panel opened through the popup stack. The stack is told after each
/// change; the interface calls land on the virtual operations so a frame's override answers both.
/// </summary>
public class MonoFrame : Behaviour, IFrame
{
    public float TimeShowPopup = 0.5f;

    /// <summary>The stack that shows this frame (not owned), or null.</summary>
    [NonSerialized] IFrameListener? listener;

    public IFrameListener? Listener
    {
        get => listener;
        set => listener = value;
    }

    public virtual void Show(object? data)
    {
        gameObject.SetActive(true);
        FrameMotion.PlayOpen(this);
        listener?.OnShown(this);
    }

    /// <summary>Destroyed at the end of this frame, so the frame is still reachable while the stack hears of it.</summary>
    public virtual void Dismiss()
    {
        FrameMotion.PlayClose(this);
        Destroy(gameObject);
        listener?.OnDismissed(this);
    }

    public virtual void Pause()
    {
        gameObject.SetActive(false);
        listener?.OnPaused(this);
    }

    public virtual void Resume()
    {
        if (gameObject.activeSelf) return;
        gameObject.SetActive(true);
        listener?.OnResumed(this);
    }

    /// <summary>Bound to the frame's close control.</summary>
    public virtual void OnCloseButtonClicked() => Dismiss();

    void IFrame.Show(object? data) => Show(data);
    void IFrame.Dismiss() => Dismiss();
    void IFrame.Pause() => Pause();
    void IFrame.Resume() => Resume();
}
