/*
 * Holds who caused a timed status, which manager runs it, and whether it is still going. Execute
 * only records the source and manager; subclasses supply Stop and whatever timing leads to
 * OnComplete. OnComplete marks the effect finished and then calls the optional callback.
 */
namespace Tankfront.Characters;

/// <summary>A timed status placed on a character by another one.</summary>
public abstract class ActionEffect
{
    public enum Status
    {
        /// <summary>
        /// Zero is the field's default, so a new effect reads as complete until something sets
        /// processing; the base Execute does not.
        /// </summary>
        complete = 0,
        processing = 1,
    }

    public ActionEffectManager? actionEffectManager;
    protected Status _status;
    public Action? onComplete;
    public object? data;
    public Character? source;

    protected ActionEffect(object? data, Action? onComplete)
    {
        this.data = data;
        this.onComplete = onComplete;
    }

    public virtual void Execute(Character? source, ActionEffectManager actionEffectManager)
    {
        this.source = source;
        this.actionEffectManager = actionEffectManager;
    }

    public abstract void Stop();

    public virtual void OnComplete()
    {
        // Set before the callback, so a listener that checks the status already sees complete.
        _status = Status.complete;
        onComplete?.Invoke();
    }

    public Status status
    {
        get => _status;
        set => _status = value;
    }

    public void SetStatus(Status status) => _status = status;

    /// <summary>The affected character.</summary>
    public Character? Character => actionEffectManager.IsAlive() ? actionEffectManager!.Character : null;
    public Character? Source => source;
    public bool IsComplete => _status == Status.complete;
    public bool IsProcessing => _status == Status.processing;
}
