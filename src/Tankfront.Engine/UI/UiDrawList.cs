using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>The UI of one frame in drawing order, built in the render phase; the window draws it as it stands.</summary>
public sealed class UiDrawList
{
    public readonly List<UiVertex> vertices = new(4096);
    public readonly List<UiDrawCommand> commands = new(256);

    public void Clear()
    {
        vertices.Clear();
        commands.Clear();
    }
}
