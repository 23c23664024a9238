using System.Runtime.CompilerServices;
using Tankfront.Core;

namespace Tankfront.Game.Tests;

/// <summary>Registers the game's content once for the whole run, as the executable does when it starts.</summary>
static class GameContentSetup
{
#pragma warning disable CA2255 // the test host's own start-up: every test finds the game's templates registered
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => GameContent.Register();
}
