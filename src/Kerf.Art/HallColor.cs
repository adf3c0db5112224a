namespace Kerf.Art;

/// <summary>The colours that a hall's walls can be painted.</summary>
public enum HallColor { Blue, Green, Red, Orange }
