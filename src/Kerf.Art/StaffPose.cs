namespace Kerf.Art;

/// <summary>What a figure is doing. The four walks are named by their direction on screen.</summary>
public enum StaffPose { Stand, DownLeft, DownRight, UpLeft, UpRight, Work }
