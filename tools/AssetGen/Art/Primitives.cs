using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>Plain shapes the renderer builds other pictures from.</summary>
public static class Primitives
{
    /// <summary>Radius of the corner disc in pixels: enough for the largest corner the screens draw at full window size.</summary>
    public const int CornerRadius = 64;

    public static IEnumerable<ImageRecipe> Recipes()
    {
        // A white disc with an anti-aliased rim: its quarters are the corners of every rounded box.
        yield return new("Sprites/ui_round.png", 2 * CornerRadius, 2 * CornerRadius,
            c => c.Fill(Shape.Circle(CornerRadius, CornerRadius, CornerRadius), Rgba.White), Clear: Rgba.White);
    }
}
