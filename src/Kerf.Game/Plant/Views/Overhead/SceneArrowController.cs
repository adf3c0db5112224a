namespace Kerf.Game.Plant.Views.Overhead;

/// <summary>The tutorial's arrow over a machine.</summary>
public sealed class SceneArrowController : ChildSceneItem;
