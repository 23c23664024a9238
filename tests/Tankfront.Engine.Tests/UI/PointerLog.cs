/*
 * Records pointer callbacks as text so that a test can compare the order of events with a list of
 * strings. Each handler passes a fixed label to Add, and the event data is not recorded.
 */
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives into a shared log as "name:Event".</summary>
public sealed class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Each instance starts with its own list; assign one list to several instances to see the
    /// order across objects.
    /// </summary>
    public List<string> log = new();

    void Add(string what) => log.Add($"{name}:{what}");

    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    /// <summary>
    /// The label is shorter than the callback's name, so expected lists must say "InitDrag".
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData e) => Add("InitDrag");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Add("Drag");
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
    public void OnScroll(PointerEventData e) => Add("Scroll");
}
