namespace Kerf.Game.Guidance.Markers;

/// <summary>Makes a control pulse while its step is active.</summary>
public sealed class StoryStateViewClickBite : Component;
