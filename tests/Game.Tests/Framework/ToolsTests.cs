/*
 * Checks the small helper methods for random draws, stored preferences, time texts, logging, files
 * and the view tree. Each test gets its own GameTestBed, which supplies the scene, temporary file
 * paths and the captured log, and is disposed after the test. Many helpers report trouble by
 * logging an error and returning an empty result, so those tests compare both the result and the
 * exact log text. ExtString and GameTool are used side by side on the same preferences.
 */
using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.TestSupport;

namespace ScratchCards.Game.Tests.Framework;

public sealed class ToolsTests : IDisposable
{
    private readonly GameTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(5, 3, true, new[] { 3, 4, 5 })]
    [InlineData(5, 3, false, new[] { 3, 4 })]
    [InlineData(3, 5, true, new[] { 3, 4, 5 })]
    [InlineData(4, 4, true, new[] { 4 })]
    [InlineData(4, 4, false, new[] { 4 })]
    [InlineData(int.MaxValue - 1, int.MaxValue, true, new[] { int.MaxValue - 1, int.MaxValue })]
    public void ToRandomDrawsEveryValueOfItsRangeAndNothingElse(int a, int b, bool inclusive, int[] expected)
    {
        // The two ends may come in either order, and without inclusive the larger one is left out:
        // 5 and 3 give 3 and 4. Equal ends still give that value. With int.MaxValue as the
        // inclusive end, adding 1 to form an exclusive bound would overflow. At 400 draws, missing
        // one of three equally likely values is practically impossible.
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++) seen.Add(a.ToRandom(b, inclusive));

        Assert.Equal(expected.Order(), seen.Order());
    }

    [Fact]
    public void TheFloatDrawStaysWithinBothEndsAndASeedReplaysTheSameDraws()
    {
        GameRandom.Seed(42);
        float[] first = Enumerable.Range(0, 50).Select(_ => 2f.ToRandom(-1f)).ToArray();
        int[] firstInts = Enumerable.Range(0, 50).Select(_ => GameTool.GetRandomInt(0, 100)).ToArray();
        // The replay holds only if the draws are repeated in the same order and number, floats
        // first and then ints, as both come from the one seeded sequence.
        GameRandom.Seed(42);
        float[] second = Enumerable.Range(0, 50).Select(_ => 2f.ToRandom(-1f)).ToArray();
        int[] secondInts = Enumerable.Range(0, 50).Select(_ => GameTool.GetRandomInt(0, 100)).ToArray();

        Assert.Equal(first, second);
        Assert.Equal(firstInts, secondInts);
        Assert.All(first, v => Assert.InRange(v, -1f, 2f));
        Assert.All(firstInts, v => Assert.InRange(v, 0, 99));

        // A fresh game drops the seed: the next test does not replay this one's draws.
        GameRandom.Seed(42);
        using (new GameTestBed())
            Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => 2f.ToRandom(-1f)).ToArray());
    }

    [Fact]
    public void PreferenceHelpersFallBackToTheirDefaultsForAbsentKeys()
    {
        // Needs a store without "x", so preferences must not carry over from another test.
        Assert.Equal(7, ExtString.GetInt("x", 7));
        ExtString.SetInt("x", 1);
        ExtString.SetFloat("f", 2.5f);
        ExtString.SetString("s", "text");
        Assert.Equal(1, ExtString.GetInt("x", 7));
        Assert.Equal(2.5f, GameTool.GetFloat("f"));
        Assert.Equal("text", ExtString.GetString("s", "none"));

        ExtString.DeleteSelfKey("x");
        Assert.Equal(7, ExtString.GetInt("x", 7));
        // With no default given, an absent number reads as 0 and an absent text as the empty
        // string.
        Assert.Equal(0, ExtString.GetInt("x"));
        GameTool.DeleteAllKey();
        Assert.False(ExtString.HasKey("s"));
        Assert.Equal("", ExtString.GetString("s"));
    }

    [Theory]
    [InlineData(59, "00:00:59", "00:59")]
    [InlineData(3725, "01:02:05", "02:05")]
    [InlineData(100 * 3600, "100:00:00", "00:00")]
    public void TimeTextsPadToTwoDigits(int seconds, string full, string withoutHour)
    {
        // 3725 s is 1 h, 2 min and 5 s. The short form drops the hour instead of turning it into
        // minutes, so it reads 02:05 and not 62:05; at 100 hours the full form grows to three
        // digits.
        Assert.Equal(full, GameTool.FormatTimeString(seconds));
        Assert.Equal(withoutHour, GameTool.FormatTimeStringWithoutHour(seconds));
    }

    [Theory]
    [InlineData("2024-03-10", "2024-07-01", 4)]
    [InlineData("2023-11-10", "2024-02-01", 3)]
    [InlineData("2022-11-10", "2024-02-01", 15)]
    public void MonthOffsetsCountCalendarMonths(string start, string end, int months) =>
        Assert.Equal(months, GameTool.GetOffsetMonth(DateTime.Parse(start, CultureInfo.InvariantCulture), DateTime.Parse(end, CultureInfo.InvariantCulture)));

    [Fact]
    public void LogHelpersWriteInfoThenValueAndReturnTheValue()
    {
        Assert.Equal("oops", "oops".ToLogError("where: "));
        Assert.Equal(5, 5.ToLogWarning("count "));
        // This helper throws instead of returning the value, with info and value joined as the
        // message.
        var raised = Assert.Throws<InvalidOperationException>(() => "bad".ToLogException("why: "));

        Assert.Contains((LogLevel.Error, "where: oops"), _bed.Logs);
        Assert.Contains((LogLevel.Warning, "count 5"), _bed.Logs);
        Assert.Equal("why: bad", raised.Message);
    }

    [Fact]
    public void FileHelpersReportAMissingFileAndYieldTheirEmptyResult()
    {
        string missing = _bed.File("missing.txt");

        Assert.Equal("", missing.ToReadTextByFile());
        Assert.Null(missing.ToReadAllLinesByFile());
        Assert.Equal("", missing.ToReadTextByStreamReader());
        Assert.False(missing.ToAppendText("x"));
        Assert.Null(GameTool.DecodeJson<Dictionary<string, int>>(missing));

        // The list follows the order of the calls above, and each helper has its own wording;
        // changing a message or logging a further error breaks the comparison.
        Assert.Equal(
            ["读取失败,该文件路径不存在" + missing, "读取失败,该文件路径不存在:" + missing, "读取失败,该文件路径不存在:" + missing,
             "追加失败,该文件路径不存在:" + missing, missing + "路径不存在..."],
            _bed.LogsAt(LogLevel.Error));
    }

    [Fact]
    public void FileHelpersReadAndAppendAnExistingFile()
    {
        string path = _bed.File("data.json");
        // The object is left unclosed on purpose: it parses only if the appended text lands
        // directly at its end. The single line read back shows that no line break is put between.
        File.WriteAllText(path, "{\"a\":1");

        Assert.True(path.ToAppendText(",\"b\":2}"));

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, GameTool.DecodeJson<Dictionary<string, int>>(path));
        Assert.Equal(["{\"a\":1,\"b\":2}"], path.ToReadAllLinesByFile()!);
    }

    [Fact]
    public void FindTheChildTriesThePathFirstThenSearchesDepthFirst()
    {
        View root = _bed.Scene.CreateRoot("Root");
        View deepFirst = root.AddChild("A").AddChild("Target");
        root.AddChild("B").AddChild("Target");
        View direct = root.AddChild("C").AddChild("D");

        // "Target" is no direct child of the root, so the path lookup finds nothing and the search
        // by name takes over, entering A before B.
        Assert.Same(deepFirst, GameTool.FindTheChild(root, "Target"));
        Assert.Same(direct, GameTool.FindTheChild(root, "C/D"));
        Assert.Null(GameTool.FindTheChild(root, "Nowhere"));
    }

    [Fact]
    public void SceneHelpersReportAMissingParentOrTemplate()
    {
        View child = _bed.Scene.CreateRoot("Child");

        Assert.Same(child, ExtObject.SetParent(child, null, false));
        // The missing template is logged with the folder path alone, without the name, before the
        // exception leaves the method.
        Assert.Throws<InvalidOperationException>(() => ExtObject.LoadRes("Tips", out _, "Prefabs/Prefab/", _bed.Panel));

        Assert.Equal(["parent is null", "资源路径不存在：Prefabs/Prefab/"], _bed.LogsAt(LogLevel.Error));
        Assert.Null(child.Parent);
    }

    [Fact]
    public void SetParentKeepsTheCanvasPlacementWhenAskedTo()
    {
        View from = _bed.Scene.CreateRoot("From");
        from.Rect.AnchoredPosition = new(100, 50);
        View to = _bed.Scene.CreateRoot("To");
        to.Rect.AnchoredPosition = new(-300, 20);
        to.Rect.LocalScale = new(2, 2);
        View item = from.AddChild("Item");
        item.Rect.AnchoredPosition = new(10, 10);
        var before = item.Rect.WorldPosition;

        ExtObject.SetParent(item, to, true);

        Assert.Same(to, item.Parent);
        Assert.Equal(before.X, item.Rect.WorldPosition.X, 3);
        Assert.Equal(before.Y, item.Rect.WorldPosition.Y, 3);
        // The new parent is scaled by 2, so an unchanged overall scale of 1 means the item's local
        // scale was set to 0.5.
        Assert.Equal(1f, item.Rect.LossyScale.X, 3);
    }

    [Fact]
    public void ExtAddComponentReturnsTheExistingComponentOnlyWhenAskedTo()
    {
        View view = _bed.Scene.CreateRoot("Holder");
        Probe first = ExtObject.ExtAddComponent<Probe>(view, true)!;

        // With true an existing component is handed back; with false another one is added beside
        // it. A null view gives null without an exception.
        Assert.Same(first, ExtObject.ExtAddComponent<Probe>(view, true));
        Assert.NotSame(first, ExtObject.ExtAddComponent<Probe>(view, false));
        Assert.Null(ExtObject.ExtAddComponent<Probe>(null, false));
    }

    [Fact]
    public void ADelayedDestroyWaitsItsGameTimeAndADestroyedViewCountsAsNull()
    {
        View view = _bed.Scene.CreateRoot("Doomed");
        ExtObject.DestroySelf(view, 0.5f);

        _bed.StepSeconds(0.4f);
        Assert.True(ExtObject.IsNotNull(view));
        // The total is now 0.6 s, past the 0.5 s delay. The variable still refers to an object, so
        // IsNull must look at whether the view was destroyed and not only at the reference.
        _bed.StepSeconds(0.2f);

        Assert.True(ExtObject.IsNull(view));
        Assert.True(ExtObject.IsNull(view.Components is [var first, ..] ? first : null));
    }

    private sealed class Probe : Component;
}
