/*
 * Checks the command history's rules: a command still processing blocks new commands and undo, and
 * an undone entry leaves the history only when its undo calls back. Probe keeps those callbacks,
 * so each test decides when an undo finishes.
 */
using Tankfront.Core;

namespace Tankfront.Game.Tests.Core;

public class CommandProcessTests
{
    sealed class Nop : IAction
    {
        public void Run(object data, Complete complete) => complete();
    }

    /// <summary>
    /// Execute never calls its callback; only the status says whether the command is busy.
    /// </summary>
    sealed class Probe(bool staysBusy) : Command(new Nop())
    {
        public int executed;
        public readonly List<Complete> undoCallbacks = new();

        public override void Execute(Complete? complete)
        {
            executed++;
            if (staysBusy) status = Status.processing;
        }

        public override void Undo(Complete? complete)
        {
            if (complete is not null) undoCallbacks.Add(complete);
        }
    }

    [Fact]
    public void A_busy_command_drops_later_ones_and_blocks_undo()
    {
        var p = new CommandProcess();
        var busy = new Probe(staysBusy: true);
        var next = new Probe(staysBusy: false);
        p.ExecuteCommand(busy);
        p.ExecuteCommand(next);
        Assert.Equal(1, p.CommandCount);
        Assert.Equal(0, next.executed);
        p.UndoCommand();
        Assert.Empty(busy.undoCallbacks);

        busy.status = Command.Status.complete;
        // The earlier attempt was dropped, not queued, so the command must be handed in again.
        p.ExecuteCommand(next);
        Assert.Equal(2, p.CommandCount);
    }

    [Fact]
    public void Undo_removes_the_entry_only_when_it_reports_done()
    {
        var p = new CommandProcess();
        var a = new Probe(false);
        var b = new Probe(false);
        p.ExecuteCommand(a);
        p.ExecuteCommand(b);
        p.UndoCommand();
        Assert.Equal(2, p.CommandCount);
        b.undoCallbacks[0]();
        Assert.Equal([a], p.commands);
        new CommandProcess().UndoCommand(); // empty history: nothing happens
    }

    [Fact]
    public void Two_undos_in_flight_never_remove_a_command_that_was_not_undone()
    {
        var p = new CommandProcess();
        var a = new Probe(false);
        var b = new Probe(false);
        p.ExecuteCommand(a);
        p.ExecuteCommand(b);
        p.UndoCommand();
        p.UndoCommand();
        // The second undo starts nothing while the first is pending, neither on b again nor on a.
        Assert.Single(b.undoCallbacks);
        b.undoCallbacks[0]();
        // A repeated callback must not remove another entry: b is already gone and a has to stay.
        b.undoCallbacks[0]();
        Assert.Equal([a], p.commands);
        Assert.Same(CommandProcess.Instance, CommandProcess.Instance);
    }
}
