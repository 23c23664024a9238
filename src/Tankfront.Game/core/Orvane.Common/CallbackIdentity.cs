using System.Runtime.CompilerServices;

namespace Orvane.Common;

/// <summary>
/// Two callbacks are one registration when they call the same method on the same object,
/// whatever delegate instance carries them.
/// </summary>
sealed class CallbackIdentity : IEqualityComparer<Delegate>
{
    public static readonly CallbackIdentity Comparer = new();

    public bool Equals(Delegate? a, Delegate? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        if (a.HasSingleTarget && b.HasSingleTarget)
            return ReferenceEquals(a.Target, b.Target) && a.Method.Equals(b.Method);
        return a.Equals(b);
    }

    public int GetHashCode(Delegate d) =>
        d.HasSingleTarget ? RuntimeHelpers.GetHashCode(d.Target) ^ d.Method.GetHashCode() : d.GetHashCode();
}
