namespace ScratchCards.ConfigTool;

/// <summary>Exit codes shared by every command, so scripts can tell a bad text from a bad call.</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>The input was read but is not acceptable (not a valid configuration, not decodable).</summary>
    public const int Rejected = 1;

    /// <summary>Wrong arguments, or a file that could not be read or written.</summary>
    public const int Usage = 2;
}
