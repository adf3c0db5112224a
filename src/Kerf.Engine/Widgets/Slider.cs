/*
 * Turns a press or drag into a Value from the pointer's place across the owner, tells listeners
 * when the stored number changes, and leaves fill and handle to the next Arrange.
 */
namespace Kerf.Engine.Widgets;

/// <summary>Chooses a number by dragging along its owner. The fill and the handle are children that span it.</summary>
public sealed class Slider(Image fill, SceneObject handle) : Component, IPointerTarget, IDragTarget, ILayout
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    public Listeners<float> OnValueChanged { get; } = new();

    public float Value
    {
        // Limited again on reading, so a later change of Min or Max shows without an event.
        get => Limit(field);
        set
        {
            if (Limit(value) == field)
                return;

            field = Limit(value);
            OnValueChanged.Invoke(field);
        }
    }

    bool IPointerTarget.ShowsHand => Interactable;

    void IPointerTarget.OnPress() => FollowPointer();

    void IDragTarget.OnDrag(Vector2 movement) => FollowPointer();

    void ILayout.Arrange()
    {
        // From 10 to 30, a Value of 15 fills 0.25; an empty range counts as full, avoiding
        // division by zero.
        fill.FillAmount = Max > Min ? (Value - Min) / (Max - Min) : 1;
        handle.AnchorMin = handle.AnchorMax = new Vector2(fill.FillAmount, 0.5f);
    }

    /// <summary>
    /// Math.Clamp throws if its maximum is below its minimum, hence the inner Max.
    /// </summary>
    float Limit(float value) => Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));

    void FollowPointer()
    {
        if (Interactable)
            Value = float.Lerp(Min, Max, (Owner.ToLocal(Pointer.Position).X - Owner.Rect.Min.X) / Owner.Rect.Width);
    }
}
