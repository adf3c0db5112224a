/*
 * Holds the column positions that WindowTab's tab contents pair with header keys in
 * titleHeaderSet. FromLeft and FromRight turn a margin and a width into a layout tied to one edge
 * of the row, so right-hand columns follow that edge when the row's width changes.
 */
namespace Kerf.Game.Ui.Tabs;

/// <summary>The columns of the standard tables. A header and a row's <see cref="Kit.Cell"/> share one, so they always line up.</summary>
public static class TableColumns
{
    public static readonly UIElementIniter Whole = new() { anchorMax = Vector2.One, pivot = Anchor.TopLeft };

    /// <summary>
    /// Spans 6 to 161 from the left edge.
    /// </summary>
    public static readonly UIElementIniter MachineName = FromLeft(6, 155);
    public static readonly UIElementIniter MachineHall = FromLeft(492, 80);
    public static readonly UIElementIniter MachineWear = FromLeft(597, 278);
    public static readonly UIElementIniter MachineStatus = FromLeft(900, 300);
    /// <summary>
    /// Reaches from 145 to 445 in from the right, while MachineStatus ends at 1200 from the left,
    /// so the two stay apart only in rows at least 1645 wide.
    /// </summary>
    public static readonly UIElementIniter MachineActions = FromRight(145, 300);

    /// <summary>
    /// The copy made by "with" changes the text's alignment alone.
    /// </summary>
    public static readonly UIElementIniter StaffName = FromLeft(100, 350) with { textAnchor = Anchor.Left };
    public static readonly UIElementIniter StaffHall = FromLeft(525, 80);
    public static readonly UIElementIniter StaffStatus = FromLeft(630, 200);
    public static readonly UIElementIniter StaffSalary = FromLeft(836, 284);
    public static readonly UIElementIniter StaffActions = FromRight(24, 470);

    public static readonly UIElementIniter Message = FromLeft(15, 255) with { textAnchor = Anchor.Left };
    public static readonly UIElementIniter MessageActions = FromRight(17, 195);

    public static readonly UIElementIniter RatingName = FromLeft(20, 350);
    public static readonly UIElementIniter RatingLevel = FromRight(400, 200);
    public static readonly UIElementIniter RatingValue = FromRight(0, 295);

    public static UIElementIniter FromLeft(float margin, float width) =>
        new() { anchorMax = Anchor.TopLeft, pivot = Anchor.Left, posOffset = new(margin, 0), width = width };

    /// <summary>
    /// The offset is negated because the pivot is the column's right edge: a margin of 24 moves it
    /// 24 to the left.
    /// </summary>
    public static UIElementIniter FromRight(float margin, float width) =>
        new() { anchorMin = Anchor.BottomRight, anchorMax = Anchor.TopRight, pivot = Anchor.Right, posOffset = new(-margin, 0), width = width };
}
