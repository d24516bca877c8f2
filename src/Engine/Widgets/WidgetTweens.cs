/*
 * Animates widget properties by handing the scene's TweenRunner a getter, a setter, an end value
 * and a duration. The closures read and write the live widget, so a tween works on the property
 * itself. Runner is evaluated first, so a null widget throws before a tween is made.
 */
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;

namespace ScratchCards.Engine.Widgets;

/// <summary>Tweens of widget values. The widget is the target, so killing it, or destroying its view, stops them.</summary>
public static class WidgetTweens
{
    public static Tween FadeTo(this FadeGroup group, float alpha, float duration) =>
        Runner(group).To(group, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    /// <summary>
    /// Tweens alpha alone: the setter takes the current colour afresh at each call, so red, green
    /// and blue changed meanwhile are kept.
    /// </summary>
    public static Tween FadeTo(this Image image, float alpha, float duration) =>
        Runner(image).To(image, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration);

    public static Tween ColorTo(this Image image, Color color, float duration) =>
        Runner(image).To(image, () => image.Color, c => image.Color = c, color, duration);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        Runner(image).To(image, () => image.FillAmount, f => image.FillAmount = f, amount, duration);

    public static Tween FadeTo(this Text text, float alpha, float duration) =>
        Runner(text).To(text, () => text.Color.A, a => text.Color = text.Color.WithAlpha(a), alpha, duration);

    public static Tween ColorTo(this Text text, Color color, float duration) =>
        Runner(text).To(text, () => text.Color, c => text.Color = c, color, duration);

    private static TweenRunner Runner(Component widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        // Taken from the widget's scene at the time of the call.
        return TweenRunner.Of(widget.Scene);
    }
}
