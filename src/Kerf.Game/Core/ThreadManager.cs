namespace Kerf.Game.Core;

/// <summary>Runs actions in the next frame, each whether or not the one before it failed.</summary>
public sealed class ThreadManager : Component
{
    readonly Queue<Action> actionList = new();

    public static ThreadManager Instance => Scene.Get<ThreadManager>();

    public void AddAction(Action action) => actionList.Enqueue(action);

    protected override void Update()
    {
        for (var waiting = actionList.Count; waiting > 0; waiting--)
            Guard.Try("ThreadManager.Update() | {0}", actionList.Dequeue());
    }
}
