/*
 * Appends its own name and the hook's to a list that the test owns, so probes sharing one list
 * record the order they were called in; Update writes nothing and only runs the action the test
 * gave, if any.
 */
namespace Kerf.Engine.Tests;

/// <summary>Writes down every hook and press that reaches it.</summary>
sealed class Probe(string name, List<string> heard) : Component, IPointerTarget
{
    public Action? OnUpdate { get; init; }

    public void OnPress() => Note("press");

    public void OnRelease(bool isClick) => Note("release");

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => OnUpdate?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string hook) => heard.Add($"{name} {hook}");
}
