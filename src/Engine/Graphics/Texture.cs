namespace ScratchCards.Engine.Graphics;

/// <summary>
/// A picture. <see cref="Native"/> is the back end's handle (null in the headless host); <see cref="IsOpaque"/> says
/// that no pixel of it lets anything show through. A texture made with an upload gets both at its first use, so a
/// picture that is loaded but never drawn (a hidden panel's, a theme not played) takes no memory, and one that is
/// released gives its memory back until it is drawn again.
/// </summary>
public sealed class Texture
{
    private readonly Func<(object? Native, bool IsOpaque)>? _upload;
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

    /// <param name="upload">Makes the back end's texture when it is first needed, on the drawing thread; a null handle draws nothing.</param>
    /// <param name="unload">Frees a handle that <paramref name="upload"/> made, when the picture is released.</param>
    public Texture(string name, int width, int height, Func<(object? Native, bool IsOpaque)> upload, Action<object>? unload = null)
        : this(name, width, height)
    {
        _upload = upload ?? throw new ArgumentNullException(nameof(upload));
        _unload = unload;
        _pending = true;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public object? Native
    {
        get
        {
            Upload();
            return _native;
        }
    }

    public bool IsOpaque
    {
        get
        {
            Upload();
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
        _pending = true;
    }

    private void Upload()
    {
        if (!_pending) return;
        (_native, _isOpaque) = _upload!();
        _pending = false;
    }
}
