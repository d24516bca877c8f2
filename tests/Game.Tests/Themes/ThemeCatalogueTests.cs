/*
 * Checks the theme catalogue against what relies on it: numbering, table keys, pictures, the
 * configuration gate, the generated JSON readers and a whole played card. The theories take their
 * cases from ThemeCatalogue.Numbers, so a theme added to the catalogue is tested without a change
 * here.
 */
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Data;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The theme catalogue: every place that counts themes counts its lines, and each line is a theme that plays.</summary>
public sealed class ThemeCatalogueTests
{
    public static TheoryData<int> Themes => [.. ThemeCatalogue.Numbers];

    [Fact]
    public void ThemesAreNumberedInLineOrderAndOwnTheirTablesAndPictures()
    {
        // Numbers run from 1 to Count without a gap, which is what lets a number less one serve as
        // an index.
        Assert.Equal(Enumerable.Range(1, ThemeCatalogue.Count), ThemeCatalogue.Numbers);
        Assert.All(ThemeCatalogue.Numbers, number => Assert.Equal(number, ThemeCatalogue.ForTheme(number)!.Number));
        Assert.Null(ThemeCatalogue.ForTheme(0));
        Assert.Null(ThemeCatalogue.ForTheme(ThemeCatalogue.Count + 1));
        // If two themes shared a key or a picture, there would be fewer distinct values than
        // themes, and the count would fall short.
        foreach (Func<ThemeEntry, string> name in new Func<ThemeEntry, string>[]
            { t => t.TableKey, t => t.TileSprite, t => t.PictureSprite(0), t => t.Card.Face.Cover, t => t.Card.Face.Art })
        {
            Assert.Equal(ThemeCatalogue.Count, ThemeCatalogue.All.Select(name).Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void ATextWithoutATheme_sTableIsRefusedByItsKey(int number)
    {
        string key = ThemeCatalogue.ForTheme(number)!.TableKey;

        // The null takes the theme's table out of an otherwise complete text, so exactly one
        // problem may be reported.
        GameConfigCheck check = GameConfigGate.Check(ConfigTexts.Edited((key, null)));

        Assert.Equal([key + ": missing"], check.Problems);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryTheme_sTablesHaveAReaderGeneratedAtBuildTime(int number)
    {
        // Without one the gate cannot read the theme at all: the configuration's reader resolves generated code only.
        Type tables = ThemeCatalogue.ForTheme(number)!.Tables;

        Assert.NotNull(ConfigJsonContext.Default.GetTypeInfo(tables));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryThemePlaysAsItsOwnNumberWithItsOwnTablesAndArt(int number)
    {
        ThemeEntry theme = ThemeCatalogue.ForTheme(number)!;
        using var table = new CardTableBed(number, dollar: false);

        Assert.Equal(number, table.Item.Theme);
        // Same, not Equal: both lookups must hand out the one face object, not two that look
        // alike.
        Assert.Same(theme.Card.Face, ThemeCards.ForTheme(number)!.Face);
        // The list counts from 0 and themes from 1, so the tables of theme 7 sit at index 6.
        Assert.Equal(theme.Unmapped().GetType(), table.Data.Themes[number - 1].GetType());
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        Assert.NotNull(general.GetCommomSprite(theme.TileSprite));
        Assert.Equal(theme.PictureSprite(0), general.GetSprite(number, 0)?.Name);
        Assert.NotNull(CardFaceBuilder.ThemeArt(theme.Card.Face.Cover));
        Assert.NotNull(CardFaceBuilder.ThemeArt(theme.Card.Face.Art));

        table.Open();
        table.PlayCard();

        Assert.Equal(1, table.ThemeCounter);
        // The pair is the number of cards played and the theme.
        Assert.Equal([(1, number)], table.LevelChecks);
    }
}
