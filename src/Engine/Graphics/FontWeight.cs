namespace ScratchCards.Engine.Graphics;

/// <summary>Which of the game's two typefaces a text uses; the back end that draws and measures resolves the face.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
