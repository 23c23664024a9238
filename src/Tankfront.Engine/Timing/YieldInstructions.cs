namespace Tankfront.Engine.Timing;

public abstract class YieldInstruction
{
}

/// <summary>Waits in game time (paused while the time scale is 0). Zero or less still waits one frame.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits in real time, ignoring the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

public sealed class WaitForEndOfFrame : YieldInstruction
{
}

public sealed class WaitForFixedUpdate : YieldInstruction
{
}

public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
