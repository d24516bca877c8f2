using ScratchCards.Engine;
using ScratchCards.Engine.Device;

namespace ScratchCards.Game.Tests.SidePanels;

/// <summary>
/// Stands in for the desktop's link opener while it lives: records the links instead of opening them, and answers as
/// a desktop with a program for them would (or, made with opens false, one without).
/// </summary>
internal sealed class RecordingLinkOpener : ILinkOpener, IDisposable
{
    private readonly ILinkOpener _previous = AppServices.Links;
    private readonly List<string> _links = [];
    private readonly bool _opens;

    public RecordingLinkOpener(bool opens = true)
    {
        _opens = opens;
        AppServices.Links = this;
    }

    public IReadOnlyList<string> Links => _links;

    public bool Open(string url)
    {
        _links.Add(url);
        return _opens;
    }

    public void Dispose() => AppServices.Links = _previous;
}
