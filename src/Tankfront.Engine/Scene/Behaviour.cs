/*
 * Holds a component's enable switch and runtime flags, and gives subclasses empty hooks to
 * override. Changing enabled reaches Lifecycle only when the component is awakened, not being
 * destroyed, and on an active object that is no template; otherwise just the flag changes.
 * Routines are handed to the current context, and the Invoke methods are routines too, built on
 * one iterator that finds its method by name.
 */
using System.Collections;
using System.Reflection;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.Scene;

/// <summary>Base of game components: enable switch, lifecycle hooks and routines.</summary>
public partial class Behaviour : Component
{
    bool enabledFlag = true;
    [NonSerialized] internal bool awakened;
    [NonSerialized] internal bool enableCalled;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool startQueued;
    [NonSerialized] internal HookMask hooks;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!awakened || destroyRequested) return;
            var go = gameObject;
            if (go.isTemplate || !go.activeInHierarchy) return;
            if (value) Lifecycle.Enable(this);
            else Lifecycle.Disable(this);
        }
    }

    /// <summary>
    /// Writes the field directly so that no lifecycle call is made on a half-built copy.
    /// Instantiator needs this because its field walk stops before the fields of Behaviour.
    /// </summary>
    internal void CopyEnabled(Behaviour from) => enabledFlag = from.enabledFlag;

    /// <summary>
    /// Follows the enable call that was made, not the flag, so a component switched on under an
    /// inactive parent does not count by its flag alone.
    /// </summary>
    public bool isActiveAndEnabled => enableCalled && !destroyRequested;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationFocus(bool hasFocus) { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine's first step now; later steps follow the frame order.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var co = new Coroutine(this, routine);
        if (!ObjectExtensions.IsAlive(this) || !gameObject.activeInHierarchy || gameObject.isTemplate)
        {
            Object.LogMisuse($"routine not started: {name} is inactive or destroyed");
            // The caller still gets a Coroutine, already done, rather than null.
            co.done = true;
            return co;
        }
        EngineContext.Current.routines.Start(co);
        return co;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        // A routine started by another behaviour is left running.
        if (routine is null || routine.owner != this) return;
        routine.done = true;
    }

    public void StopAllCoroutines() => EngineContext.Current.routines.StopAll(this);

    /// <summary>Calls the named method after a delay in game time.</summary>
    public void Invoke(string methodName, float time) => StartCoroutine(InvokeRoutine(methodName, time, -1f));

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        StartCoroutine(InvokeRoutine(methodName, time, repeatRate));

    public void CancelInvoke() => EngineContext.Current.routines.StopInvokes(this, null);
    public void CancelInvoke(string methodName) => EngineContext.Current.routines.StopInvokes(this, methodName);

    IEnumerator InvokeRoutine(string methodName, float time, float repeat)
    {
        // Finds parameterless methods of any visibility, though not private ones declared in a
        // base class.
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Object.LogMisuse($"{GetType().Name} has no method {methodName} to invoke");
            yield break;
        }
        EngineContext.Current.routines.MarkInvoke(this, methodName);
        yield return new WaitForSeconds(time);
        do
        {
            method.Invoke(this, null);
            // Invoke passes -1 to run once. With time 2 and repeat 0.5 the calls fall due at about
            // 2, 2.5 and 3 seconds.
            if (repeat < 0) yield break;
            yield return new WaitForSeconds(repeat);
        } while (true);
    }
}
