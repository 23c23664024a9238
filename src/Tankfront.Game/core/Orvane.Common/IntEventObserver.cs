namespace Orvane.Common;

/// <summary>The store of the integer keys, and of the EventKey keys by their numbers.</summary>
public sealed class IntEventObserver : EventObserver<IntEventObserver, int, object?>
{
}
