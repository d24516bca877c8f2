/*
 * Drives TemplateShowcase on a headless bed: it shows a template by name, steps for that
 * template's own settle time and then inspects the view that Show returned. One test checks
 * soundness in both play modes, and another clicks a popup's button and expects the popup to
 * close. The last compares the README's list with TemplateShowcase.Names(), which also feeds the
 * first test's cases.
 */
using System.Text.RegularExpressions;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Layouts;

/// <summary>Every registered template shown the way the viewer shows it, in both play modes, stays sound once settled.</summary>
public sealed class TemplateShowcaseTests
{
    public static TheoryData<string, bool> Shows()
    {
        var cases = new TheoryData<string, bool>();
        foreach (string name in TemplateShowcase.Names())
        {
            cases.Add(name, false);
            cases.Add(name, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Shows))]
    public void EveryTemplateShowsSoundInBothPlayModes(string path, bool dollar)
    {
        using var bed = new GameTestBed();
        bed.Canvas.Rect.Stretch();
        bed.Panel.Rect.Stretch();
        LayoutRegistry.RegisterAll(bed.Templates);

        // The test stores no play mode itself, so the mode asserted below has to come from the
        // flag passed to Show.
        View shown = TemplateShowcase.Show(bed.Panel, path, dollar);
        bed.StepSeconds(TemplateShowcase.SettleSecondsOf(path));

        Assert.Equal(dollar, Singleton<GameData>.Instance.IsDollar);
        Assert.True(shown.ActiveInHierarchy, $"{path} is not on screen once settled.");
        ScreenChecks.AssertSound(bed.Scene, shown);
    }

    /// <summary>
    /// Pairs a popup with a function that finds its answering button. It has to be a function,
    /// because the view exists only once the test has shown the popup.
    /// </summary>
    public static TheoryData<string, Func<View, View>> PopupAnswers => new()
    {
        { PopupTemplates.BigWin, p => p.GetComponent<BigWinPanel>()!._collectBtn.View },
        { PopupTemplates.CashWin, p => p.GetComponent<CashWinPanel>()!._claimBtn.View },
        { PopupTemplates.WOW, p => p.GetComponent<WOWPanel>()!.Button.View },
        { PopupTemplates.NewLevel, p => p.GetComponent<NewLevel>()!._btn.View },
        { PopupTemplates.Exchange, p => p.GetComponent<ExchangePanel>()!._cancel.View },
    };

    [Theory]
    [MemberData(nameof(PopupAnswers))]
    public void APopupShownAloneAnswersItsButtonsAsInTheGame(string path, Func<View, View> answer)
    {
        using var bed = new GameTestBed();
        bed.Canvas.Rect.Stretch();
        bed.Panel.Rect.Stretch();
        LayoutRegistry.RegisterAll(bed.Templates);
        View shown = TemplateShowcase.Show(bed.Panel, path, dollar: true);
        bed.StepSeconds(TemplateShowcase.SettleSecondsOf(path));

        bed.Host.Click(answer(shown));
        bed.StepSeconds(1f);

        // ActiveSelf asks about the popup's own switch, so hiding only a parent would not count as
        // closing it.
        Assert.False(shown.ActiveSelf, $"{path} is still open after its answer.");
    }

    [Fact]
    public void TheReadmeListsEveryTemplateTheViewerShows()
    {
        // Read from the test's output folder, so the build has to place the README there.
        string readme = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "README.md"));
        int start = readme.IndexOf("### Template viewer", StringComparison.Ordinal);
        Assert.True(start >= 0, "The README has no template viewer section.");
        // The section runs to the next line that starts with #, whatever the heading's level, or
        // to the end of the text when the search gives -1.
        int end = readme.IndexOf("\n#", start + 1, StringComparison.Ordinal);
        string section = readme[start..(end < 0 ? readme.Length : end)];

        // Only a line holding nothing but a dash and one name in backticks counts; a remark after
        // the name would drop it from the list.
        IEnumerable<string> listed = Regex.Matches(section, @"^- `([^`]+)`$", RegexOptions.Multiline).Select(m => m.Groups[1].Value);

        // Compares element by element, so the README must keep the order of Names() as well as its
        // entries.
        Assert.Equal(TemplateShowcase.Names(), listed);
    }
}
