using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen;

/// <summary>
/// One picture: where it goes under the assets folder, its pixel size, how to paint it, and the colour its fully
/// transparent pixels keep (black when none).
/// </summary>
public sealed record ImageRecipe(string Path, int Width, int Height, Action<Canvas> Paint, Rgba? Clear = null);
