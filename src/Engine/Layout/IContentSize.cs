using System.Numerics;

namespace ScratchCards.Engine.Layout;

/// <summary>A component whose content has a size of its own, which a stack gives a child of <see cref="LayoutLength.Auto"/> length.</summary>
public interface IContentSize
{
    /// <summary>The content's size when it may be at most <paramref name="maxWidth"/> wide (infinite: as wide as it likes).</summary>
    Vector2 ContentSize(float maxWidth);
}
