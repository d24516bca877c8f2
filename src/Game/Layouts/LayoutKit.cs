using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Layouts;

/// <summary>
/// Small builders the templates share: stacks and their items, plates in a <see cref="PanelLook"/>, pictures (with the
/// plate standing in when the sprite is missing) and labels in a <see cref="TextStyle"/>. Canvas space: origin lower
/// left, y up.
/// </summary>
public static class LayoutKit
{
    // Anchor points of a parent, for Node.
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A decoration anchored at one point of its parent, at <paramref name="position"/> from it, of a fixed size.</summary>
    public static View Node(View parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        View view = parent.AddChild(name);
        view.Rect.SetAnchor(anchor);
        view.Rect.AnchoredPosition = position;
        view.Rect.SizeDelta = size;
        return view;
    }

    /// <summary>A child that fills its parent, inset by <paramref name="margin"/>.</summary>
    public static View Stretched(View parent, string name, Padding margin = default)
    {
        View view = parent.AddChild(name);
        view.Rect.Stretch(margin.Left, margin.Bottom, margin.Right, margin.Top);
        return view;
    }

    /// <summary>
    /// Makes <paramref name="viewport"/> scroll a new content child as wide as itself, hung from its top; the content's
    /// height is its filler's to set.
    /// </summary>
    public static View ScrolledContent(View viewport)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        ScrollView scroll = viewport.AddComponent<ScrollView>();
        View content = viewport.AddChild("Content");
        content.Rect.AnchorMin = new Vector2(0f, 1f);
        content.Rect.AnchorMax = Vector2.One;
        content.Rect.Pivot = Top;
        content.Rect.SizeDelta = Vector2.Zero;
        content.Rect.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return content;
    }

    /// <summary>Makes <paramref name="view"/> stack its children from the top down.</summary>
    public static Stack Rows(View view, Padding padding = default, float spacing = 0f, CrossAlignment alignment = CrossAlignment.Stretch) =>
        Stack.On(view, StackDirection.Rows, padding, spacing, alignment);

    /// <summary>Makes <paramref name="view"/> stack its children from the left to the right.</summary>
    public static Stack Columns(View view, Padding padding = default, float spacing = 0f, CrossAlignment alignment = CrossAlignment.Stretch) =>
        Stack.On(view, StackDirection.Columns, padding, spacing, alignment);

    /// <summary>The next child of a stack, <paramref name="length"/> long and, when the stack aligns, <paramref name="cross"/> across.</summary>
    public static View Item(View stack, string name, LayoutLength length, float? cross = null)
    {
        View view = stack.AddChild(name);
        LayoutElement element = view.AddComponent<LayoutElement>();
        element.Length = length;
        element.CrossLength = cross;
        return view;
    }

    /// <summary>Empty space in a stack that takes <paramref name="weight"/> shares of what the fixed items leave.</summary>
    public static View Gap(View stack, float weight) => Item(stack, "Gap", LayoutLength.Share(weight));

    /// <summary>A plate: its fill, and when the look has a border, the border around an inset fill.</summary>
    public static Image Panel(View view, PanelLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (!look.HasBorder) return Box(view, look.Fill, look.CornerRadius);
        Box(view, look.Border!.Value, look.CornerRadius);
        View face = Stretched(view, "Face", Padding.All(look.BorderWidth));
        return Box(face, look.Fill, MathF.Max(0f, look.CornerRadius - look.BorderWidth));
    }

    /// <summary>The sprite when it is there; otherwise the plate in <paramref name="fallback"/>.</summary>
    public static Image Picture(View view, Sprite? sprite, PanelLook fallback)
    {
        ArgumentNullException.ThrowIfNull(fallback);
        if (sprite is null) return Panel(view, fallback);
        Image image = view.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A picture of the "Sprites/" folder ("loading_bg").</summary>
    public static Sprite? Art(string name) => AppServices.Assets.LoadSprite(DefaultConst.SpritePath + name);

    /// <summary>A picture of the common atlas ("ui_title").</summary>
    public static Sprite? Commom(string name) => AppServices.Assets.GetAtlasSprite(GeneralMethod.CommomAtlasName, name);

    public static Text Label(View view, string value, TextStyle style, TextAlign alignment = TextAlign.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(style);
        Text text = view.AddComponent<Text>();
        style.ApplyTo(text);
        text.Alignment = alignment;
        text.Value = value;
        return text;
    }

    /// <summary>A label that fills a new child of <paramref name="parent"/>.</summary>
    public static Text Label(View parent, string name, string value, TextStyle style, TextAlign alignment = TextAlign.MiddleCenter) =>
        Label(Stretched(parent, name), value, style, alignment);

    private static Image Box(View view, Engine.Mathematics.Color color, float cornerRadius)
    {
        Image image = view.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }
}
