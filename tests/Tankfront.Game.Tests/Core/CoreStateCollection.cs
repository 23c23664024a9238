namespace Tankfront.Game.Tests.Core;

/// <summary>Tests that touch the process-wide hub, preferences or game asset run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CoreStateCollection
{
    public const string Name = "Core state";
}
