using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// One loaded typeface: the raylib font, its letter spacing, and the same glyphs as distance fields
/// (<see cref="FontLibrary.FieldSpread"/>) when outlined texts can be drawn from them in one pass. Each atlas goes up
/// to the GPU when it is first drawn with, not when the face is loaded: measuring needs only the glyphs' metrics, and
/// the first frame draws with only some of the faces' atlases.
/// </summary>
public sealed class RaylibFont
{
    private readonly GlyphAtlas _coverage;
    private readonly GlyphAtlas? _field;

    /// <summary>A font whose texture is already on the GPU (raylib's built-in one).</summary>
    public RaylibFont(Font font, float spacingPerSize, bool owned)
        : this(new GlyphAtlas(font), spacingPerSize, owned, null)
    {
    }

    internal RaylibFont(GlyphAtlas coverage, float spacingPerSize, bool owned, GlyphAtlas? field)
    {
        _coverage = coverage;
        _field = field;
        SpacingPerSize = spacingPerSize;
        Owned = owned;
    }

    /// <summary>The font to draw with; its atlas is uploaded on the first call (needs the open window).</summary>
    public Font Font => _coverage.Uploaded;

    /// <summary>The distance-field font to draw outlined texts with, uploaded on the first call; null when there is none.</summary>
    public Font? Field => _field?.Uploaded;

    public bool HasField => _field is not null;

    /// <summary>The glyphs' sizes and offsets, for measuring: never uploads anything.</summary>
    public Font Metrics => _coverage.Metrics;

    /// <summary>Extra space between letters as a fraction of the font size (the built-in bitmap font needs some).</summary>
    public float SpacingPerSize { get; }

    /// <summary>False for raylib's built-in font, which raylib unloads itself.</summary>
    internal bool Owned { get; }

    /// <summary>True once <paramref name="field"/> (or the coverage atlas) is on the GPU.</summary>
    internal bool IsUploaded(bool field) => field ? _field?.IsUploaded == true : _coverage.IsUploaded;

    /// <summary>Frees the glyphs, the uploaded textures and the atlases never uploaded.</summary>
    internal void Unload()
    {
        _coverage.Unload();
        _field?.Unload();
    }
}

/// <summary>A raylib font whose atlas picture waits in CPU memory until it is first drawn with.</summary>
internal sealed class GlyphAtlas
{
    private Font _font;
    private Image? _waiting;
    private readonly TextureFilter _filter;

    /// <summary>An atlas already on the GPU.</summary>
    public GlyphAtlas(Font font) => _font = font;

    /// <summary>An atlas uploaded (and then freed) at the first draw, filtered with <paramref name="filter"/>.</summary>
    public GlyphAtlas(Font glyphs, Image atlas, TextureFilter filter)
    {
        _font = glyphs;
        _waiting = atlas;
        _filter = filter;
    }

    /// <summary>
    /// The glyphs for measuring. raylib measures no font without a texture, so until the atlas is up its 1 x 1 white
    /// texture stands in; nothing is drawn with it.
    /// </summary>
    public Font Metrics => _waiting is null ? _font : _font with { Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 } };

    public bool IsUploaded => _waiting is null;

    public Font Uploaded
    {
        get
        {
            if (_waiting is { } atlas)
            {
                _waiting = null;
                _font.Texture = AlphaAtlas.Upload(atlas);
                Rl.SetTextureFilter(_font.Texture, _filter);
            }
            return _font;
        }
    }

    public void Unload()
    {
        if (_waiting is { } atlas) Rl.UnloadImage(atlas);
        _waiting = null;
        // With no texture uploaded, raylib frees the glyphs and their rectangles and deletes texture 0, which the GL ignores.
        Rl.UnloadFont(_font);
    }
}
