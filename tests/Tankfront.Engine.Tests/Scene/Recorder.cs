/*
 * Gives lifecycle tests a component whose hooks append "label.Hook" to one static list, so calls
 * from several objects can be compared in order. Tests clear the list themselves.
 */
namespace Tankfront.Engine.Tests.Scene;

/// <summary>Writes every lifecycle call to a shared log.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Log = new();
    public string label = "";

    /// <summary>
    /// Reads the label at call time, so hooks that run inside AddComponent log an empty one.
    /// </summary>
    void Add(string what) => Log.Add($"{label}.{what}");

    public override void Awake() => Add("Awake");
    public override void OnEnable() => Add("OnEnable");
    public override void Start() => Add("Start");
    public override void FixedUpdate() => Add("FixedUpdate");
    public override void Update() => Add("Update");
    public override void LateUpdate() => Add("LateUpdate");
    public override void OnDisable() => Add("OnDisable");
    public override void OnDestroy() => Add("OnDestroy");
}
