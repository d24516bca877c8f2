namespace ScratchCards.Engine.Audio;

/// <summary>A loaded sound. <see cref="Native"/> is the back end's handle (null when there is no audio device).</summary>
public sealed class AudioClip(string name, string filePath, object? native)
{
    public string Name { get; } = name;
    public string FilePath { get; } = filePath;
    public object? Native { get; } = native;
}
