using Raylib_cs;

namespace ScratchCards.Engine.Raylib;

/// <summary>The two faces as rasterised glyphs in CPU memory, ready to be uploaded; a face is null when no file of it loaded.</summary>
public sealed record RasterisedFonts(RasterisedFace? Regular, RasterisedFace? Bold, IReadOnlyList<string> Unreadable);

/// <summary>One face's glyphs and atlas picture, owned by raylib's allocator until the upload hands them to a font.</summary>
public sealed record RasterisedFace(string Path, nint Glyphs, nint Recs, int GlyphCount, Image Atlas);
