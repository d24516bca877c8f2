using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// A picture. <see cref="Native"/> is the back end's handle (null in the headless host); <see cref="IsOpaque"/> says
/// that no pixel of it lets anything show through. A texture made with an upload gets both at its first use, so a
/// picture that is loaded but never drawn (a hidden panel's, a theme not played) takes no memory, and one that is
/// released gives its memory back until it is drawn again. The upload is asked for the picture's smallest level (see
/// <see cref="PictureLevels"/>) that is as large as the first drawing needs, and again for a larger one when a later
/// drawing needs more; levels never go down while the picture stays uploaded, so a size that changes back and forth
/// does not upload it again and again.
/// </summary>
public sealed class Texture
{
    private readonly Func<int, (object? Native, bool IsOpaque)>? _upload;
    private readonly Action<object>? _unload;
    private bool _pending;
    private object? _native;
    private bool _isOpaque;

    public Texture(string name, int width, int height, object? native = null, bool isOpaque = false)
    {
        Name = name;
        Width = width;
        Height = height;
        _native = native;
        _isOpaque = isOpaque;
    }

    /// <param name="upload">
    /// Makes the back end's texture of the given level when it is first needed, on the drawing thread; a null handle
    /// draws nothing.
    /// </param>
    /// <param name="unload">Frees a handle that <paramref name="upload"/> made, when the picture is released or replaced by a larger level.</param>
    public Texture(string name, int width, int height, Func<int, (object? Native, bool IsOpaque)> upload, Action<object>? unload = null)
        : this(name, width, height)
    {
        _upload = upload ?? throw new ArgumentNullException(nameof(upload));
        _unload = unload;
        _pending = true;
    }

    public string Name { get; }

    /// <summary>The file's size in pixels, the units of sprite sources whatever level is uploaded.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>The uploaded level: 0 is the file's own size, each level above it half the one below.</summary>
    public int Level { get; private set; }

    /// <summary>Pixels of the uploaded level per pixel of the file: what a source rectangle is scaled by to sample it.</summary>
    public float LevelScale => 1f / (1 << Level);

    /// <summary>A source rectangle in the file's pixels, as pixels of the uploaded level.</summary>
    public Rect InLevel(Rect source)
    {
        float scale = LevelScale;
        return new Rect(source.X * scale, source.Y * scale, source.Width * scale, source.Height * scale);
    }

    /// <summary>The handle of the uploaded level, uploading the file's own size if nothing was uploaded yet.</summary>
    public object? Native
    {
        get
        {
            if (_pending) Upload(0);
            return _native;
        }
    }

    /// <summary>
    /// The handle for drawing the picture <paramref name="scaleX"/> and <paramref name="scaleY"/> window pixels per file
    /// pixel: uploaded at the smallest level that shows all of that, or at a larger level than the one uploaded when it
    /// falls short.
    /// </summary>
    public object? NativeFor(float scaleX, float scaleY)
    {
        if (_pending) Upload(PictureLevels.Choose(Width, Height, scaleX, scaleY));
        // A texture without an unload keeps what it has rather than leave the smaller level behind.
        else if (Level > 0 && _unload is not null && PictureLevels.Choose(Width, Height, scaleX, scaleY) is int larger && larger < Level)
        {
            _unload(_native!);
            Upload(larger);
        }
        return _native;
    }

    public bool IsOpaque
    {
        get
        {
            if (_pending) Upload(0);
            return _isOpaque;
        }
    }

    /// <summary>False while an upload waits for the first use.</summary>
    public bool IsUploaded => !_pending;

    /// <summary>
    /// Frees the back end's texture of an uploaded picture that no screen shows for now; drawing it again uploads it
    /// again from its file. A texture without an unload keeps what it has.
    /// </summary>
    public void Release()
    {
        if (_pending || _unload is null) return;
        if (_native is { } native) _unload(native);
        _native = null;
        Level = 0;
        _pending = true;
    }

    private void Upload(int level)
    {
        (_native, _isOpaque) = _upload!(level);
        Level = _native is null ? 0 : level;
        _pending = false;
    }
}
