using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen;

/// <summary>One picture: where it goes under the assets folder, its pixel size, and how to paint it.</summary>
public sealed record ImageRecipe(string Path, int Width, int Height, Action<Canvas> Paint);
