namespace ScratchCards.ConfigTool;

/// <summary>A group of related commands (the game configuration's, later the ad configuration's).</summary>
public interface ICommandFamily
{
    /// <summary>Usage lines of the family's commands.</summary>
    IReadOnlyList<string> Usage { get; }

    bool Handles(string command);

    /// <summary>Runs one command; <paramref name="arguments"/> are the ones after the command name.</summary>
    int Run(string command, IReadOnlyList<string> arguments, TextWriter output, TextWriter error);
}
