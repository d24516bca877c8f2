using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Layouts;

/// <summary>
/// Small builders the templates share: place a node, draw a picture (with a rounded-rectangle stand-in when the
/// sprite is missing), write a label. Canvas space: origin lower left, y up.
/// </summary>
public static class LayoutKit
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A child anchored at one point of its parent, at <paramref name="position"/> from it, of a fixed size.</summary>
    public static View Node(View parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        View view = parent.AddChild(name);
        view.Rect.SetAnchor(anchor);
        view.Rect.AnchoredPosition = position;
        view.Rect.SizeDelta = size;
        return view;
    }

    /// <summary>A child that fills its parent.</summary>
    public static View Stretched(View parent, string name)
    {
        View view = parent.AddChild(name);
        view.Rect.Stretch();
        return view;
    }

    /// <summary>A plain (rounded) rectangle.</summary>
    public static Image Box(View view, Color color, float cornerRadius = 0f)
    {
        Image image = view.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>The sprite when it is there; otherwise the rounded rectangle in <paramref name="fallback"/>.</summary>
    public static Image Picture(View view, Sprite? sprite, Color fallback, float fallbackRadius = 0f)
    {
        Image image = view.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = sprite is null ? fallback : Color.White;
        image.CornerRadius = fallbackRadius;
        return image;
    }

    /// <summary>A picture of the "Sprites/" folder ("loading_bg").</summary>
    public static Sprite? Art(string name) => AppServices.Assets.LoadSprite(DefaultConst.SpritePath + name);

    /// <summary>A picture of the common atlas ("ui_title").</summary>
    public static Sprite? Commom(string name) => AppServices.Assets.GetAtlasSprite(GeneralMethod.CommomAtlasName, name);

    public static Text Label(View view, string value, float size, Color color, bool bold = false, TextAlign alignment = TextAlign.MiddleCenter)
    {
        Text text = view.AddComponent<Text>();
        text.Font = bold ? LayoutFonts.Bold : LayoutFonts.Regular;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Value = value;
        return text;
    }

    /// <summary>A label that fills a new child of <paramref name="parent"/>.</summary>
    public static Text Label(View parent, string name, string value, float size, Color color, bool bold = false, TextAlign alignment = TextAlign.MiddleCenter) =>
        Label(Stretched(parent, name), value, size, color, bold, alignment);
}
