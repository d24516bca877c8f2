using System.Globalization;
using ScratchCards.Engine.Storage;

namespace ScratchCards.Engine.Hosting;

/// <summary>
/// Keeps the window's placement with the player's preferences, in one text ("x,y,width,height,fullscreen") so that
/// it is saved in one write. A missing or unreadable text means "no placement yet": the window opens as on a first start.
/// </summary>
public sealed class WindowPlacementStore(PreferenceStore preferences)
{
    public const string Key = "WindowPlacement";

    public WindowPlacement? Load()
    {
        string[] parts = preferences.GetString(Key).Split(',');
        if (parts.Length != 5) return null;
        int[] numbers = new int[5];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (numbers[2] <= 0 || numbers[3] <= 0 || numbers[4] is not (0 or 1)) return null;
        return new WindowPlacement(new ScreenRect(numbers[0], numbers[1], numbers[2], numbers[3]), numbers[4] == 1);
    }

    public void Save(WindowPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        ScreenRect b = placement.Bounds;
        preferences.SetString(Key, string.Create(CultureInfo.InvariantCulture, $"{b.X},{b.Y},{b.Width},{b.Height},{(placement.Fullscreen ? 1 : 0)}"));
    }
}
