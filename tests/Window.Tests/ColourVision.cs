using Raylib_cs;
using ScratchCards.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>
/// How a picture looks to someone with one of the common colour-vision deficiencies, and the luminance contrast that
/// such a viewer still sees. The simulation is Machado, Oliveira and Fernandes (2009), "A Physiologically-based Model
/// for Simulation of Color Vision Deficiency", IEEE TVCG 15(6), with each deficiency at full severity (dichromacy):
/// a 3 x 3 matrix applied to linear RGB.
/// </summary>
internal sealed record ColourVision(string Name, double[] Matrix)
{
    public static readonly ColourVision Protanopia = new("protanopia",
        [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998]);

    public static readonly ColourVision Deuteranopia = new("deuteranopia",
        [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881]);

    public static readonly ColourVision Tritanopia = new("tritanopia",
        [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900]);

    /// <summary>Normal sight: the picture as it is.</summary>
    public static readonly ColourVision Typical = new("typical", [1, 0, 0, 0, 1, 0, 0, 0, 1]);

    public static readonly IReadOnlyList<ColourVision> All = [Typical, Protanopia, Deuteranopia, Tritanopia];

    /// <summary>The picture as this viewer sees it, RGBA bytes as <see cref="ImagePixels.Rgba"/>.</summary>
    public byte[] Simulate(ImagePixels image)
    {
        byte[] seen = new byte[image.Rgba.Length];
        for (int i = 0; i < seen.Length; i += 4)
        {
            double r = Linear(image.Rgba[i]), g = Linear(image.Rgba[i + 1]), b = Linear(image.Rgba[i + 2]);
            seen[i] = Encoded((Matrix[0] * r) + (Matrix[1] * g) + (Matrix[2] * b));
            seen[i + 1] = Encoded((Matrix[3] * r) + (Matrix[4] * g) + (Matrix[5] * b));
            seen[i + 2] = Encoded((Matrix[6] * r) + (Matrix[7] * g) + (Matrix[8] * b));
            seen[i + 3] = image.Rgba[i + 3];
        }
        return seen;
    }

    /// <summary>Relative luminance (WCAG 2.x) of an sRGB pixel at byte offset <paramref name="i"/>.</summary>
    public static double Luminance(byte[] rgba, int i) =>
        (0.2126 * Linear(rgba[i])) + (0.7152 * Linear(rgba[i + 1])) + (0.0722 * Linear(rgba[i + 2]));

    /// <summary>WCAG's contrast ratio of two luminances, 1 (none) to 21.</summary>
    public static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// <summary>Writes RGBA bytes as a PNG, to look at.</summary>
    public static void Save(byte[] rgba, int width, int height, string path)
    {
        Image image = Rl.GenImageColor(width, height, Color.Black);
        try
        {
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = ((y * width) + x) * 4;
                    Rl.ImageDrawPixel(ref image, x, y, new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]));
                }
            Assert.True(Rl.ExportImage(image, path), $"{path} could not be written.");
        }
        finally { Rl.UnloadImage(image); }
    }

    private static double Linear(byte value)
    {
        double c = value / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static byte Encoded(double linear)
    {
        double c = Math.Clamp(linear, 0.0, 1.0);
        double s = c <= 0.0031308 ? c * 12.92 : (1.055 * Math.Pow(c, 1 / 2.4)) - 0.055;
        return (byte)Math.Round(s * 255.0);
    }
}
