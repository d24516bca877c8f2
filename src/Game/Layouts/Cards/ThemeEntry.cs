using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// One theme of the catalogue: its number, the configuration table that tunes it, its printed card and the rules the
/// card plays by, and the art recipe that paints its pictures.
/// </summary>
public abstract class ThemeEntry
{
    private protected ThemeEntry(int number, string tableKey, CardFace face, Func<CardViews, CardFace, CardResultViews, ScratchItemBase> rules, string art)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentException.ThrowIfNullOrWhiteSpace(tableKey);
        ArgumentException.ThrowIfNullOrWhiteSpace(art);
        Number = number;
        TableKey = tableKey;
        Card = new ThemeCard(face, rules);
        Art = art;
    }

    /// <summary>The theme's number, from 1: its place in the lobby, its card counter and its reports go by it.</summary>
    public int Number { get; }

    /// <summary>The member of the configuration text that holds the theme's tables.</summary>
    public string TableKey { get; }

    /// <summary>The printed card and how the rules take its cells.</summary>
    public ThemeCard Card { get; }

    /// <summary>The name of the art generator's recipe that paints the theme's tile, pictures, cover and face.</summary>
    public string Art { get; }

    /// <summary>The theme's tile in the lobby list and on the level-up panel ("Commom" atlas).</summary>
    public string TileSprite => "ui_dating_" + NumberText;

    /// <summary>Picture <paramref name="index"/> of the theme's cells ("themeInfo" atlas).</summary>
    public string PictureSprite(int index) => $"ui_level_{NumberText}_{index.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The type the configuration text's table is read into (its lists are walked to check a text's shape).</summary>
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
    public abstract Type Tables { get; }

    private string NumberText => Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The theme's tables as the text's member <paramref name="section"/> (an object) holds them.</summary>
    internal abstract ThemeConfig ReadTables(JsonElement section, JsonSerializerOptions options);

    /// <summary>The theme's mapped tables before a configuration is mapped: every list null.</summary>
    internal abstract ITheme Unmapped();
}

/// <summary>A theme whose tables are read into <typeparamref name="TTables"/>.</summary>
public sealed class ThemeEntry<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TTables> : ThemeEntry
    where TTables : ThemeConfig, new()
{
    public ThemeEntry(int number, string tableKey, CardFace face, Func<CardViews, CardFace, CardResultViews, ScratchItemBase> rules, string art)
        : base(number, tableKey, face, rules, art)
    {
    }

    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
    public override Type Tables => typeof(TTables);

    internal override ThemeConfig ReadTables(JsonElement section, JsonSerializerOptions options) =>
        (section.Deserialize((JsonTypeInfo<TTables>)options.GetTypeInfo(typeof(TTables))) ?? throw new JsonException(TableKey + " is null")).Place(Number, TableKey);

    internal override ITheme Unmapped() => new TTables().Unmapped();
}
