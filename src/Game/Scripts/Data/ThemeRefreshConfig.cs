namespace ScratchCards.Scripts.Data;

/// <summary>One entry per theme, in theme order: id, shown top prize (cents) and refresh time.</summary>
public sealed class ThemeRefreshConfig
{
    public List<int> refreshIdList { get; set; } = [];
    public List<int> refreshTopList { get; set; } = [];
    public List<int> refreshTimeList { get; set; } = [];
}
