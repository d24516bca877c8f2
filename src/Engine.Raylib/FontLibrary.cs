using Raylib_cs;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The game's two typefaces, regular and bold, from TrueType files: the "Text:FontPath" / "Text:BoldFontPath"
/// settings first, then the common Linux sans-serif faces, then raylib's built-in font. The glyphs are rasterised
/// off the main thread (<see cref="RasteriseAsync"/>); each atlas goes up to the GPU at its first draw, in the open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and scaled down, so large prize texts stay crisp.</summary>
    public const int BaseSize = 96;

    // Room around each glyph in the atlas, so that filtering never reaches a neighbour (raylib's own default).
    private const int GlyphPadding = 4;

    /// <summary>
    /// Size the distance fields are made at: half the base size, as a field stays sharp when drawn larger, and a
    /// quarter of the pixels keeps the memory and the start-up cost down.
    /// </summary>
    public const int FieldSize = BaseSize / 2;

    /// <summary>How far out of a glyph its distance field reaches, in pixels of <see cref="FieldSize"/>: the widest outline.</summary>
    public const int FieldSpread = 4;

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

    /// <summary>
    /// Finds the two faces and rasterises their glyphs on a worker thread. It needs no window, so it runs while the
    /// window opens; <see cref="Load"/> then only hands them to the faces.
    /// </summary>
    public static Task<RasterisedFonts> RasteriseAsync(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // Missing settings files are told about here, before the rasterising, so the log keeps its order.
        string[] regularPaths = Candidates(settings.GetString(FontPathSetting), _regularCandidates).ToArray();
        string[] boldPaths = Candidates(settings.GetString(BoldFontPathSetting), _boldCandidates).ToArray();
        return Task.Run(() =>
        {
            int[] codepoints = Codepoints();
            var failed = new List<string>();
            RasterisedFace? regular = RasteriseFirst(regularPaths, codepoints, failed);
            RasterisedFace? bold = RasteriseFirst(boldPaths, codepoints, failed);
            return new RasterisedFonts(regular, bold, failed);
        });
    }

    /// <summary>The faces of the rasterised glyphs; their atlases are uploaded as they are first drawn with.</summary>
    public static FontLibrary Load(RasterisedFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        foreach (string path in fonts.Unreadable) Log.Warning($"Font file \"{path}\" could not be loaded.");
        if (fonts.Regular is null && fonts.Bold is null)
        {
            Log.Warning("No TrueType font found (set \"Text:FontPath\"); texts use raylib's built-in font.");
            var builtIn = new RaylibFont(Rl.GetFontDefault(), 0.1f, owned: false);
            return new FontLibrary(builtIn, builtIn, []);
        }
        RaylibFont? regular = fonts.Regular is { } r ? ToFace(r) : null;
        RaylibFont? bold = fonts.Bold is { } b ? ToFace(b) : null;
        var loaded = new List<RaylibFont>();
        if (regular is not null) loaded.Add(regular);
        if (bold is not null) loaded.Add(bold);
        // One face missing: the other stands in, so a bold label never falls back to the bitmap font.
        Log.Info($"Fonts: \"{fonts.Regular?.Path ?? fonts.Bold!.Path}\" and \"{fonts.Bold?.Path ?? fonts.Regular!.Path}\".");
        return new FontLibrary((regular ?? bold)!, (bold ?? regular)!, loaded);
    }

    public void Dispose()
    {
        foreach (RaylibFont font in _loaded)
        {
            if (font.Owned) font.Unload();
        }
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

    private static unsafe RasterisedFace? RasteriseFirst(string[] paths, int[] codepoints, List<string> failed)
    {
        foreach (string path in paths)
        {
            if (!File.Exists(path)) continue;
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed.Add(path);
                continue;
            }
            GlyphInfo* glyphs;
            fixed (byte* file = data)
            fixed (int* wanted = codepoints)
                glyphs = Rl.LoadFontData(file, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                failed.Add(path);
                continue;
            }
            Rectangle* recs = null;
            Image atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            CropToGlyphs(&atlas, recs, codepoints.Length, GlyphPadding);
            AlphaAtlas.KeepAlphaOnly(&atlas);
            // Mipmaps keep glyphs smooth when the 96-pixel atlas is drawn at a fraction of its size; made here, off the
            // main thread, they cost the upload nothing.
            Rl.ImageMipmaps(&atlas);
            DropGlyphPictures(glyphs, codepoints.Length);
            var coverage = new RasterisedGlyphs((nint)glyphs, (nint)recs, codepoints.Length, atlas);
            GlyphInfo* small;
            fixed (byte* file = data)
            fixed (int* wanted = codepoints)
                small = Rl.LoadFontData(file, data.Length, FieldSize, wanted, codepoints.Length, FontType.Default);
            RasterisedGlyphs field = DistanceFields(small, codepoints.Length);
            Rl.UnloadFontData(small, codepoints.Length);
            return new RasterisedFace(path, coverage, field);
        }
        return null;
    }

    /// <summary>The glyphs again, each as a distance field grown by the spread, the offsets moved out to match.</summary>
    private static unsafe RasterisedGlyphs DistanceFields(GlyphInfo* glyphs, int count)
    {
        var fields = (GlyphInfo*)Rl.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        nint source = (nint)glyphs, target = (nint)fields;
        // Glyphs are independent: the cores share them while the window opens.
        Parallel.For(0, count, i => DistanceField((GlyphInfo*)source + i, (GlyphInfo*)target + i));
        Rectangle* recs = null;
        Image atlas = Rl.GenImageFontAtlas(fields, &recs, count, FieldSize, 1, 0);
        CropToGlyphs(&atlas, recs, count, 1);
        AlphaAtlas.KeepAlphaOnly(&atlas);
        DropGlyphPictures(fields, count);
        return new RasterisedGlyphs((nint)fields, (nint)recs, count, atlas);
    }

    private static unsafe void DistanceField(GlyphInfo* glyph, GlyphInfo* field)
    {
        Image bitmap = glyph->Image;
        (int width, int height) = Graphics.DistanceField.SizeFor(bitmap.Width, bitmap.Height, FieldSpread);
        byte* pixels = (byte*)Rl.MemAlloc((uint)(width * height));
        Graphics.DistanceField.FromCoverage(new ReadOnlySpan<byte>(bitmap.Data, bitmap.Width * bitmap.Height), bitmap.Width, bitmap.Height,
            FieldSpread, new Span<byte>(pixels, width * height));
        *field = *glyph with
        {
            OffsetX = glyph->OffsetX - FieldSpread,
            OffsetY = glyph->OffsetY - FieldSpread,
            Image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
    }

    /// <summary>
    /// Cuts the empty rows off the bottom of an atlas: raylib packs the glyphs from the top into a power-of-two square
    /// or half of one, and the rest would be uploaded, mipmapped and kept for nothing.
    /// </summary>
    private static unsafe void CropToGlyphs(Image* atlas, Rectangle* recs, int count, int padding)
    {
        float used = 0f;
        for (int i = 0; i < count; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height);
        int height = Math.Min(atlas->Height, (int)MathF.Ceiling(used) + padding);
        if (height < atlas->Height) Rl.ImageCrop(atlas, new Rectangle(0f, 0f, atlas->Width, height));
    }

    /// <summary>Frees each glyph's own picture once the atlas holds a copy: drawing reads only the atlas.</summary>
    private static unsafe void DropGlyphPictures(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    private static RaylibFont ToFace(RasterisedFace face)
    {
        // Fields are filtered, never mipmapped: shrinking one would blur its edge into the outline.
        GlyphAtlas field = ToAtlas(face.Field, FieldSize, padding: 0, TextureFilter.Bilinear);
        GlyphAtlas coverage = ToAtlas(face.Coverage, BaseSize, GlyphPadding, TextureFilter.Trilinear);
        return new RaylibFont(coverage, 0f, owned: true, field);
    }

    private static unsafe GlyphAtlas ToAtlas(RasterisedGlyphs glyphs, int baseSize, int padding, TextureFilter filter)
    {
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = glyphs.Count,
            GlyphPadding = padding,
            Glyphs = (GlyphInfo*)glyphs.Glyphs,
            Recs = (Rectangle*)glyphs.Recs,
        };
        return new GlyphAtlas(font, glyphs.Atlas, filter);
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
