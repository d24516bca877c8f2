using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The game's two typefaces, regular and bold, from TrueType files: the "Text:FontPath" / "Text:BoldFontPath"
/// settings first, then the common Linux sans-serif faces, then raylib's built-in font. Needs an open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and scaled down, so large prize texts stay crisp.</summary>
    public const int BaseSize = 96;

    public const string FontPathSetting = "Text:FontPath";
    public const string BoldFontPathSetting = "Text:BoldFontPath";

    private static readonly string[] _regularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    ];

    private static readonly string[] _boldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    ];

    // Beyond Latin-1: the marks, arrows and stars that labels and prizes use.
    private static readonly int[] _extraCodepoints =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2717, 0x2718, 0x2764,
    ];

    private readonly List<RaylibFont> _loaded = [];

    private readonly RaylibFont _regular;
    private readonly RaylibFont _bold;

    private FontLibrary(RaylibFont regular, RaylibFont bold, IEnumerable<RaylibFont> loaded)
    {
        _regular = regular;
        _bold = bold;
        _loaded.AddRange(loaded);
    }

    /// <summary>The face that texts of <paramref name="weight"/> are drawn and measured with.</summary>
    public RaylibFont Face(FontWeight weight) => weight == FontWeight.Bold ? _bold : _regular;

    public static FontLibrary Load(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        int[] codepoints = Codepoints();
        var loaded = new List<RaylibFont>();

        RaylibFont? regular = LoadFirst(Candidates(settings.GetString(FontPathSetting), _regularCandidates), codepoints, out string? regularPath);
        RaylibFont? bold = LoadFirst(Candidates(settings.GetString(BoldFontPathSetting), _boldCandidates), codepoints, out string? boldPath);
        if (regular is null && bold is null)
        {
            Log.Warning("No TrueType font found (set \"Text:FontPath\"); texts use raylib's built-in font.");
            var builtIn = new RaylibFont(Rl.GetFontDefault(), 0.1f, owned: false);
            return new FontLibrary(builtIn, builtIn, loaded);
        }
        if (regular is not null) loaded.Add(regular);
        if (bold is not null) loaded.Add(bold);
        // One face missing: the other stands in, so a bold label never falls back to the bitmap font.
        Log.Info($"Fonts: \"{regularPath ?? boldPath}\" and \"{boldPath ?? regularPath}\".");
        return new FontLibrary((regular ?? bold)!, (bold ?? regular)!, loaded);
    }

    public void Dispose()
    {
        foreach (RaylibFont font in _loaded)
            if (font.Owned) Rl.UnloadFont(font.Font);
        _loaded.Clear();
    }

    private static IEnumerable<string> Candidates(string configured, string[] defaults)
    {
        if (configured.Length > 0)
        {
            if (File.Exists(configured)) yield return configured;
            else Log.Warning($"Font file \"{configured}\" does not exist; looking for a system font.");
        }
        foreach (string path in defaults) yield return path;
    }

    private static RaylibFont? LoadFirst(IEnumerable<string> paths, int[] codepoints, out string? loadedPath)
    {
        foreach (string path in paths)
        {
            if (!File.Exists(path)) continue;
            Font font = Rl.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (!Rl.IsFontValid(font) || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
            {
                Log.Warning($"Font file \"{path}\" could not be loaded.");
                continue;
            }
            // Mipmaps keep glyphs smooth when the 96-pixel atlas is drawn at a fraction of its size.
            Rl.GenTextureMipmaps(ref font.Texture);
            Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            loadedPath = path;
            return new RaylibFont(font, 0f, owned: true);
        }
        loadedPath = null;
        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>(256);
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(_extraCodepoints);
        return [.. list];
    }
}
