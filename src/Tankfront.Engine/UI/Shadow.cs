using System.Numerics;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Draws the graphic once more behind itself, shifted and in one colour.</summary>
public class Shadow : Behaviour
{
    public Color effectColor = new(0, 0, 0, 0.5f);
    public Vector2 effectDistance = new(1, -1);

    /// <summary>Whether the copy keeps the graphic's own alpha.</summary>
    public bool useGraphicAlpha = true;

    /// <summary>The shifts of the copies, in the graphic's local units.</summary>
    internal virtual int CopyCount => 1;

    internal virtual Vector2 CopyOffset(int index) => effectDistance;
}
