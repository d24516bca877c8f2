namespace ScratchCards.AssetGen;

/// <summary>One sound: where it goes under the assets folder and the function that makes its samples.</summary>
public sealed record SoundRecipe(string Path, Func<float[]> Make);
