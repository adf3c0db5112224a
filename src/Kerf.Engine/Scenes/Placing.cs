/*
 * Lets a template chain placing calls on a widget without losing the widget's own type. The verbs
 * that return T run the same verb on the widget's Owner, then Keep hands back the widget instead
 * of the object. Owner throws while the component is on no object, so a widget must be attached
 * before these calls.
 */
namespace Kerf.Engine.Scenes;

/// <summary>The template verbs of <see cref="SceneObject"/> for a widget: they act on its object, and answer the widget.</summary>
public static class Placing
{
    extension(SceneObject target)
    {
        // Passes the current height on unchanged: with a SizeDelta of (200, 50), Wide(300) calls
        // Sized(300, 50).
        public SceneObject Wide(float width) => target.Sized(width, target.SizeDelta.Y);

        public SceneObject High(float height) => target.Sized(target.SizeDelta.X, height);
    }

    extension<T>(T widget) where T : Component
    {
        public T Named(string name) => Keep(widget, widget.Owner.Named(name));

        public T Tagged(string tag) => Keep(widget, widget.Owner.Tagged(tag));

        public T With(params ReadOnlySpan<Component> added) => Keep(widget, widget.Owner.With(added));

        public T Holding(params ReadOnlySpan<SceneObject> added) => Keep(widget, widget.Owner.Holding(added));

        public T At(Vector2 anchor, float x = 0, float y = 0) => Keep(widget, widget.Owner.At(anchor, x, y));

        public T Sized(float width, float height) => Keep(widget, widget.Owner.Sized(width, height));

        // Owner is a SceneObject, so this reaches the Wide of the block above and doesn't call
        // itself.
        public T Wide(float width) => Keep(widget, widget.Owner.Wide(width));

        public T High(float height) => Keep(widget, widget.Owner.High(height));

        public T Stretched(float margin = 0) => Keep(widget, widget.Owner.Stretched(margin));

        public T Stretched(float left, float top, float right, float bottom) => Keep(widget, widget.Owner.Stretched(left, top, right, bottom));

        public T AcrossTop(float height, float top = 0, float sides = 0) => Keep(widget, widget.Owner.AcrossTop(height, top, sides));

        public T AcrossBottom(float height, float bottom = 0, float sides = 0) => Keep(widget, widget.Owner.AcrossBottom(height, bottom, sides));

        public T Flexible(float share = 1) => Keep(widget, widget.Owner.Flexible(share));

        public T Floating() => Keep(widget, widget.Owner.Floating());

        public T ClickThrough() => Keep(widget, widget.Owner.ClickThrough());

        public T Inactive() => Keep(widget, widget.Owner.Inactive());

        /// <summary>Shows or hides the widget's object.</summary>
        public void SetActive(bool active) => widget.Owner.SetActive(active);
    }

    /// <summary>
    /// The second argument is evaluated before the call, so the object has already been changed
    /// when this ignores it.
    /// </summary>
    static T Keep<T>(T widget, SceneObject placed) => widget;
}
