using Raylib_cs;

namespace ScratchCards.Engine.Raylib;

/// <summary>The two faces as rasterised glyphs in CPU memory, ready to be uploaded; a face is null when no file of it loaded.</summary>
public sealed record RasterisedFonts(RasterisedFace? Regular, RasterisedFace? Bold, IReadOnlyList<string> Unreadable);

/// <summary>
/// One face in CPU memory, owned by raylib's allocator until the upload hands it to two fonts: the glyphs as coverage
/// (with their atlas) and the same glyphs as distance fields (with theirs), for outlined texts.
/// </summary>
public sealed record RasterisedFace(string Path, RasterisedGlyphs Coverage, RasterisedGlyphs Field);

/// <summary>raylib's glyph array, the glyphs' rectangles in <see cref="Atlas"/>, and the atlas picture.</summary>
public sealed record RasterisedGlyphs(nint Glyphs, nint Recs, int Count, Image Atlas);
