using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Marks components that receive UI events.</summary>
public interface IEventSystemHandler
{
}
