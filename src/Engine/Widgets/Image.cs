using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// Draws a sprite over the view's rectangle, or without a sprite a (rounded) rectangle in <see cref="Color"/>, which
/// the layouts use for panels and bars. A horizontal fill draws the left part of both the rectangle and the sprite.
/// </summary>
public sealed class Image : Component, IDrawable, IHitTarget, IContentSize
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;
    private Color _color = Color.White;
    private ImageFill _fill;
    private bool _preserveAspect;
    private float _cornerRadius;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            LayoutElement.ContentChanged(View);
            MarkChanged();
        }
    }

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public ImageFill Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            MarkChanged();
        }
    }

    /// <summary>0..1; used by <see cref="ImageFill.Horizontal"/>. Values outside are clamped, NaN counts as empty.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            float amount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_fillAmount == amount) return;
            _fillAmount = amount;
            MarkChanged();
        }
    }

    /// <summary>When true the image catches the pointer (and hides what lies below it from the pointer).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Fits the sprite inside the rectangle without stretching it, placed by the pivot.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetDrawn(ref _preserveAspect, value);
    }

    /// <summary>Corner radius of the sprite-less rectangle.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => SetDrawn(ref _cornerRadius, value);
    }

    public bool IsHitTarget => RaycastTarget;

    /// <summary>The sprite's pixel size; nothing without a sprite.</summary>
    public Vector2 ContentSize(float maxWidth) => _sprite is null ? Vector2.Zero : new Vector2(_sprite.Width, _sprite.Height);

    /// <summary>Sizes the view to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite) View.Rect.Size = new Vector2(sprite.Width, sprite.Height);
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        float alpha = Color.A * context.Opacity;
        if (alpha <= 0f) return;
        Color tint = Color.WithAlpha(alpha);
        Rect dest = View.Rect.LocalRect;
        Sprite? sprite = Sprite;
        if (sprite is not null && PreserveAspect) dest = FitAspect(dest, sprite, View.Rect.Pivot);
        Rect source = sprite?.Source ?? default;
        if (Fill == ImageFill.Horizontal)
        {
            if (_fillAmount <= 0f) return;
            dest = dest with { Width = dest.Width * _fillAmount };
            source = source with { Width = source.Width * _fillAmount };
        }

        if (sprite is not null) renderer.DrawSprite(sprite, source, dest, context.LocalToCanvas, tint);
        else renderer.DrawRectangle(dest, context.LocalToCanvas, tint, MathF.Min(CornerRadius, MathF.Min(dest.Width, dest.Height) * 0.5f));
    }

    private static Rect FitAspect(Rect rect, Sprite sprite, Vector2 pivot)
    {
        if (sprite.Width <= 0f || sprite.Height <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float spriteAspect = sprite.Width / sprite.Height;
        if (rect.Width / rect.Height > spriteAspect)
        {
            float width = rect.Height * spriteAspect;
            return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
        }
        float height = rect.Width / spriteAspect;
        return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
    }
}
