/*
 * Chains the art classes' recipe lists into one sequence, in the order written here.
 */
using ScratchCards.AssetGen.Art;

namespace ScratchCards.AssetGen;

/// <summary>Every picture the game loads, by folder.</summary>
public static class ImageRecipes
{
    /// <summary>
    /// Concat is lazy, so enumerating twice walks the lists twice.
    /// </summary>
    public static IEnumerable<ImageRecipe> All() =>
        CommonAtlas.Recipes().Concat(RewardArt.Recipes()).Concat(BubbleArt.Recipes()).Concat(ThemeAtlas.Recipes()).Concat(Backdrops.Recipes())
            .Concat(ResultBadges.Recipes()).Concat(Primitives.Recipes()).Concat(BonusArt.Recipes()).Concat(AppIcon.Recipes());
}
