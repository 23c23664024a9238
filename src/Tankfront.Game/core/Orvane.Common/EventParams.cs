namespace Orvane.Common;

/// <summary>Base of the payloads of the type-keyed event channel.</summary>
public class EventParams
{
}
