/*
 * Checks counting texts and a button's pressed scale by stepping a GameTestBed. The counting tests
 * initialise the framework, build a text with its counter, reset it to a starting value and then
 * play towards a target, reading the text after single frames or longer steps. The cents flag
 * picks the float overloads, shown as dollars, or the int overloads, shown as a grouped number.
 */
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Boot;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Game.Tests.Common;

/// <summary>The counting texts and the pressed-button scaling, on game time.</summary>
public sealed class ValueAnimationTests
{
    /// <summary>
    /// Cents are shown divided by 100, so 1500 reads "$15.00". An integer count shows zero as an
    /// empty text, while a cents count shows "$0.00".
    /// </summary>
    public static TheoryData<bool, float, float, string, string> Counts() => new()
    {
        // a float (cents) count or an integer count, from, to, the first text shown, the last
        { false, 1200f, 0f, "1,200", "" },
        { false, 0f, 1234567f, "", "1,234,567" },
        { true, 0f, 10000f, "$0.00", "$100.00" },
        { true, 1500f, 3000f, "$15.00", "$30.00" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void ACountReachesItsTargetExactlyWhenItsTimeIsUpAndNotBefore(bool cents, float from, float to, string first, string last)
    {
        using var bed = new GameTestBed();
        Boot.InitFramework(true);
        (TextValueChangedAnimation counter, Text text) = Counter(bed);
        Reset(counter, cents, from);
        int done = 0;
        var shown = new List<string>();

        Play(counter, cents, to, 1f, () => done++);
        // A second is 60 frames here: after 59 the callback must not have run, and the 60th must
        // bring both the final text and the callback.
        for (int i = 0; i < 59; i++)
        {
            bed.Step();
            shown.Add(text.Value);
        }
        Assert.Equal(0, done);
        // Index 29 is the text after 30 frames, half of the time, when the target must not be
        // showing yet.
        Assert.NotEqual(last, shown[29]);
        bed.Step();

        Assert.Equal(last, text.Value);
        Assert.Equal(1, done);
        Assert.Equal(first, cents ? TextValueChangedAnimation.DollarText(from) : TextValueChangedAnimation.GroupedText(from));
        // The steps move one way only, from the start towards the target.
        float[] values = [.. shown.Select(s => s.Length == 0 ? 0f : float.Parse(s.TrimStart('$').Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture))];
        // The sort key is negated for a falling count, so one comparison serves both directions.
        // Equal neighbours pass, because the sort is stable.
        Assert.Equal(values.OrderBy(v => to > from ? v : -v), values);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewCountStartsFromTheLastTargetEvenWhileTheEarlierOneRuns(bool cents)
    {
        using var bed = new GameTestBed();
        Boot.InitFramework(true);
        (TextValueChangedAnimation counter, Text text) = Counter(bed);
        Reset(counter, cents, 0f);

        Play(counter, cents, 100000f, 1f, null);
        bed.StepSeconds(0.25f);
        // Starts a quarter of the way through the first count, when the text has not reached
        // 100000. The new count must still begin at 100000, so one frame later the value lies
        // between that and 110000.
        Play(counter, cents, 200000f, 1f, null);
        bed.Step();

        // Dollars are turned back into cents, so that one range serves both kinds of count.
        float value = float.Parse(text.Value.TrimStart('$').Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture) * (cents ? 100f : 1f);
        Assert.InRange(value, 100000f, 110000f);
        bed.StepSeconds(1f);
        Assert.Equal(cents ? "$2,000.00" : "200,000", text.Value);
    }

    [Fact]
    public void APressedButtonEasesToItsPressedScaleAndBackWhenLetGo()
    {
        using var bed = new GameTestBed();
        bed.Canvas.Rect.Stretch();
        bed.Panel.Rect.Stretch();
        View view = bed.Panel.AddChild("Button");
        view.Rect.SizeDelta = new Vector2(400f, 140f);
        Button button = view.AddComponent<Button>();
        view.AddComponent(new ButtonOnClickedHandler(button, view, new Vector2(0.8f, 0.8f)));
        int clicks = 0;
        button.Clicked += () => clicks++;
        bed.Step();

        bed.Host.PointerDown(view.Rect.CanvasBounds.Center);
        Assert.True(view.Rect.LocalScale.X > 0.8f, "the press is eased, not instant");
        // The ease takes exactly this constant, so after it the scale must equal the pressed scale
        // without a tolerance.
        bed.StepSeconds(ButtonOnClickedHandler.Seconds);
        Assert.Equal(new Vector2(0.8f, 0.8f), view.Rect.LocalScale);

        bed.Host.PointerUp();
        bed.StepSeconds(ButtonOnClickedHandler.Seconds);
        Assert.Equal(Vector2.One, view.Rect.LocalScale);
        // Pressing and letting go make one click; the scaling must not swallow it or add another.
        Assert.Equal(1, clicks);

        // A tap shorter than the ease still ends at full size.
        bed.Host.Click(view.Rect.CanvasBounds.Center);
        bed.StepSeconds(0.2f);
        Assert.Equal(Vector2.One, view.Rect.LocalScale);
    }

    private static (TextValueChangedAnimation, Text) Counter(GameTestBed bed)
    {
        View view = bed.Panel.AddChild("Counter");
        Text text = view.AddComponent<Text>();
        TextValueChangedAnimation counter = view.AddComponent(new TextValueChangedAnimation(text));
        return (counter, text);
    }

    /// <summary>
    /// The argument's type selects the overload and with it the text format, so the cast to int is
    /// what makes a plain count.
    /// </summary>
    private static void Reset(TextValueChangedAnimation counter, bool cents, float value)
    {
        if (cents) counter.Reset(value);
        else counter.Reset((int)value);
    }

    private static void Play(TextValueChangedAnimation counter, bool cents, float to, float seconds, ScratchCards.Framework.Events.CallBack? done)
    {
        if (cents) counter.PlayAnimation(to, seconds, done);
        else counter.PlayAnimation((int)to, seconds, done);
    }
}
