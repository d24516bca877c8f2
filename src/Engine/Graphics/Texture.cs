namespace ScratchCards.Engine.Graphics;

/// <summary>
/// A picture. <see cref="Native"/> is the back end's handle (null in the headless host); <see cref="IsOpaque"/> says
/// that no pixel of it lets anything show through. A texture made with an upload gets both at its first use, so a
/// picture that is loaded but never drawn (a hidden panel's, a theme not played) takes no memory.
/// </summary>
public sealed class Texture
{
    private Func<(object? Native, bool IsOpaque)>? _upload;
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
    public Texture(string name, int width, int height, Func<(object? Native, bool IsOpaque)> upload)
        : this(name, width, height) => _upload = upload ?? throw new ArgumentNullException(nameof(upload));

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
    public bool IsUploaded => _upload is null;

    private void Upload()
    {
        if (_upload is null) return;
        (_native, _isOpaque) = _upload();
        _upload = null;
    }
}
