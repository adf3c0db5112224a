namespace Kerf.Game.Core.Assets;

/// <summary>Says which templates are pooled, and builds their pools as the scene wakes.</summary>
public sealed class PoolSetup(params PoolManager.PoolPart[] pools) : Component
{
    public static PoolSetup Instance => Scene.Get<PoolSetup>();

    public void Initialize() => PoolManager.Initialize(pools);

    protected override void Awake() => Initialize();
}
