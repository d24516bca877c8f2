namespace ScratchCards.Game.Tests.Soak;

/// <summary>The long soak: runs only when SCRATCHCARDS_SOAK_SEQUENCES names how many sequences to play.</summary>
public sealed class SoakJobFactAttribute : FactAttribute
{
    public const string SequencesVariable = "SCRATCHCARDS_SOAK_SEQUENCES";

    public SoakJobFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(SequencesVariable) is not { Length: > 0 })
            Skip = $"The long soak job; set {SequencesVariable} (e.g. 10000) to run it.";
    }
}
