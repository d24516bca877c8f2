using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.OutLine;

/// <summary>
/// A thick outline: copies of the text on a grid of offsets around it, from -half to +half samples per axis,
/// the outermost at the effect distance, drawn in the effect colour behind the text. The text draws its box outline
/// with one sample count and one distance for both axes, so the larger of the two is used for each.
/// </summary>
public sealed class BoxOutline : ModifiedShadow
{
    public const int maxHalfSampleCount = 20;

    private int _halfSampleCountX = 1;
    private int _halfSampleCountY = 1;

    public int halfSampleCountX
    {
        get => _halfSampleCountX;
        set
        {
            _halfSampleCountX = Math.Clamp(value, 1, maxHalfSampleCount);
            Refresh();
        }
    }

    public int halfSampleCountY
    {
        get => _halfSampleCountY;
        set
        {
            _halfSampleCountY = Math.Clamp(value, 1, maxHalfSampleCount);
            Refresh();
        }
    }

    protected override void ModifyText(Text text)
    {
        text.OutlineColor = EffectColor;
        text.OutlineSamples = Math.Max(_halfSampleCountX, _halfSampleCountY);
        text.OutlineWidth = MathF.Max(MathF.Abs(EffectDistance.X), MathF.Abs(EffectDistance.Y));
    }
}
