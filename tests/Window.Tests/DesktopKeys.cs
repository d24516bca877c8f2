namespace ScratchCards.Window.Tests;

/// <summary>
/// The tests that press real keys: the display has one keyboard focus, so they run one at a time, apart from the
/// tests that run side by side (whose windows would take the focus between a test's focus and its key).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopKeys
{
    public const string Name = "Desktop keys";
}
