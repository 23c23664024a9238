using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Clips the children to this object's rectangle; the object's own graphic shows unless hidden.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => gameObject.GetOrAddRectTransform();

    public override void Awake() => gameObject.GetOrAddRectTransform();
}
