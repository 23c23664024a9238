/*
 * Keeps registrations under string keys, matched by exact, case-sensitive text.
 */
namespace Orvane.Common;

public sealed class StringEventObserver : EventObserver<StringEventObserver, string, object?>
{
}
