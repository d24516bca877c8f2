namespace ScratchCards.Window.Tests;

/// <summary>The tests that open the window inside the test process: raylib holds one window per process, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
