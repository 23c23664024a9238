/*
 * Forwards each access to EngineContext.Current, so the values follow whichever context is
 * current; inside a fixed step, deltaTime and time switch to the fixed clock.
 */
namespace Tankfront.Engine.Timing;

/// <summary>The frame clock of the current engine context.</summary>
public static class Time
{
    static EngineContext C => EngineContext.Current;

    /// <summary>Inside a fixed step this is the fixed step, as the physics code expects.</summary>
    public static float deltaTime => C.inFixedStep ? C.fixedDeltaTime : C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float smoothDeltaTime => C.deltaTime;
    public static float time => (float)(C.inFixedStep ? C.fixedTime : C.time);
    public static float unscaledTime => (float)C.unscaledTime;
    public static float fixedTime => (float)C.fixedTime;
    public static float realtimeSinceStartup => (float)C.unscaledTime;
    /// <summary>
    /// Unlike time, this does not switch to the fixed clock inside a fixed step.
    /// </summary>
    public static double timeAsDouble => C.time;
    public static int frameCount => C.frameCount;

    public static float timeScale
    {
        get => C.timeScale;
        // PauseRequests.Apply writes the same context value, so the next pause request or release
        // replaces what is set here.
        set => C.timeScale = value < 0 ? 0 : value;
    }

    public static float fixedDeltaTime
    {
        get => C.fixedDeltaTime;
        // The floor keeps the step above zero; NaN also fails the comparison and becomes 0.0001.
        set => C.fixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }

    public static float maximumDeltaTime
    {
        get => C.maximumDeltaTime;
        set => C.maximumDeltaTime = value;
    }

    public static bool inFixedTimeStep => C.inFixedStep;
}
