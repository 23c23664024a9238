namespace Orvane.Common;

/// <summary>The store of the type-keyed channel: the key is the payload's type.</summary>
public sealed class ParamsEventObserver : EventObserver<ParamsEventObserver, Type, EventParams?>
{
}
