namespace ScratchCards.Engine.Device;

/// <summary>Opens a link outside the game (the contact mail, the privacy page).</summary>
public interface ILinkOpener
{
    /// <summary>True when the link was handed to the desktop; false when it was refused or could not be opened.</summary>
    bool Open(string url);
}
