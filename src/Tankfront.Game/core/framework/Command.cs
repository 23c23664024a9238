/*
 * Base for work that runs and can be undone; CommandProcess reads its status to refuse new work
 * while one is processing.
 */
namespace Tankfront.Core;

/// <summary>An undoable piece of work wrapping an action.</summary>
public abstract class Command
{
    public enum Status
    {
        complete = 0,
        processing = 1,
    }

    public enum Type
    {
        none = 0,
    }

    public IAction action;
    public Status status = Status.complete;

    protected Command(IAction action) => this.action = action;

    public abstract void Execute(Complete? complete);

    /// <summary>
    /// CommandProcess drops the command from its list only once this callback is invoked.
    /// </summary>
    public abstract void Undo(Complete? complete);
}
