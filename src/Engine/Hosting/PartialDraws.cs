using System.Globalization;

namespace ScratchCards.Engine.Hosting;

/// <summary>Frames drawn in part: how many, the boxes they drew, and the canvas area of those boxes, summed.</summary>
public readonly record struct PartialDraws(long Frames, long Boxes, double Area)
{
    public PartialDraws Add(int boxes, double area) => new(Frames + 1, Boxes + boxes, Area + area);

    /// <summary>"N (B boxes, P pixels a frame)", the averages at <paramref name="pixelsPerUnit"/> window pixels per canvas unit.</summary>
    public string Describe(float pixelsPerUnit)
    {
        long frames = Math.Max(1, Frames);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Frames} ({(double)Boxes / frames:0.0} boxes, {Area * pixelsPerUnit * pixelsPerUnit / frames:0} pixels a frame)");
    }
}
