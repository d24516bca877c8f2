namespace ScratchCards.Layouts.Style;

/// <summary>Corner radii, from the small bar fill to the big theme card.</summary>
public static class Radii
{
    public const float Fill = 26f;
    public const float Field = 30f;
    public const float Plate = 36f;
    public const float Tile = 40f;
    public const float Ticket = 44f;
    public const float Header = 50f;
    public const float Frame = 60f;
    public const float Card = 64f;

    /// <summary>Half the height: the ends of the rectangle are half circles.</summary>
    public static float Pill(float height) => height * 0.5f;
}
