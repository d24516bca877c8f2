/*
 * Checks that a BoxOutline component passes its colour, distance and sample counts to the Text on
 * the same view, and takes the outline away while it is disabled. One label goes through enabled,
 * disabled and enabled again.
 */
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.OutLine;

namespace ScratchCards.Game.Tests.Framework;

public sealed class BoxOutlineTests : IDisposable
{
    private readonly GameTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void TheOutlineDrivesTheTextsBoxOutlineWhileEnabled()
    {
        View label = _bed.Scene.CreateRoot("Label");
        // As layouts do: the effect first, the text after it.
        BoxOutline outline = label.AddComponent<BoxOutline>();
        Text text = label.AddComponent<Text>();
        outline.EffectColor = new Color(1f, 0f, 0f);
        outline.EffectDistance = new Vector2(2f, -4f);
        outline.halfSampleCountX = 3;
        outline.halfSampleCountY = 25;
        // After this step the 25 is capped at 20, which is also the sample count the text gets
        // beside the 3. The distance (2, -4) gives width 4, without the sign.
        _bed.Step();

        Assert.Equal(20, outline.halfSampleCountY);
        Assert.Equal(new Color(1f, 0f, 0f), text.OutlineColor);
        Assert.Equal(20, text.OutlineSamples);
        Assert.Equal(4f, text.OutlineWidth);

        outline.Enabled = false;
        Assert.Null(text.OutlineColor);
        outline.halfSampleCountX = 0; // changes while disabled do nothing to the text
        Assert.Null(text.OutlineColor);
        // The lower limit of 1 holds even while disabled: 0 becomes 1.
        Assert.Equal(1, outline.halfSampleCountX);

        outline.Enabled = true;
        Assert.Equal(new Color(1f, 0f, 0f), text.OutlineColor);
    }
}
