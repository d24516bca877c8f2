using System.Runtime.CompilerServices;

// The window tests parse the command line as the game does.
[assembly: InternalsVisibleTo("ScratchCards.Window.Tests")]
