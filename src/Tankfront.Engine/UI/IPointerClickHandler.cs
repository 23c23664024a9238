using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Pressed and released on the same object without a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
