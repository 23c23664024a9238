using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Clips the children to this object's rectangle, with no graphic of its own needed.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public override void Awake() => gameObject.GetOrAddRectTransform();
}
