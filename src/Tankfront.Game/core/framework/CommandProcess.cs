namespace Tankfront.Core;

/// <summary>Runs commands one at a time and undoes the last one. Requests made while one is busy are dropped.</summary>
public sealed class CommandProcess
{
    static CommandProcess? instance;

    public readonly List<Command> commands = new();
    readonly HashSet<Command> undoing = new(ReferenceEqualityComparer.Instance);

    public static CommandProcess Instance => instance ??= new CommandProcess();

    public bool hasCommandPrcessing
    {
        get
        {
            foreach (var c in commands)
                if (c.status == Command.Status.processing) return true;
            return false;
        }
    }

    public int CommandCount => commands.Count;

    public void ExecuteCommand(Command command)
    {
        if (hasCommandPrcessing) return;
        commands.Add(command);
        command.Execute(null);
    }

    public void UndoCommand()
    {
        if (commands.Count == 0) return;
        var last = commands[^1];
        if (last.status != Command.Status.complete) return;
        // A second undo of the same command while the first is in flight would later remove a
        // command that was never undone.
        if (!undoing.Add(last)) return;
        last.Undo(() => Finish(last));
    }

    void Finish(Command undone)
    {
        if (!undoing.Remove(undone)) return;
        int at = commands.LastIndexOf(undone);
        if (at >= 0) commands.RemoveAt(at);
    }
}
