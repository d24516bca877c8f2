namespace ScratchCards.Scripts.Data;

/// <summary>One theme of the lobby list; <c>top</c> is the top prize shown for it, in cents.</summary>
public record struct ThemeRefresh
{
    public int id;
    public int time;
    public int top;

    public ThemeRefresh(int id, int time, int top)
    {
        this.id = id;
        this.time = time;
        this.top = top;
    }
}
