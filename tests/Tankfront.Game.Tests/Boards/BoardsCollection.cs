namespace Tankfront.Game.Tests.Boards;

/// <summary>Board tests reseed the one engine random source, so they must not run beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BoardsCollection
{
    public const string Name = "Boards";
}
