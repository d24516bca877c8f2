using System.Text.Json.Serialization;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// The records the configuration texts are read into, with their readers generated at build time: reading a text
/// builds nothing by reflection, which the first text would otherwise pay for while the loading screen shows.
/// </summary>
[JsonSerializable(typeof(lottery))]
[JsonSerializable(typeof(ThemeConfig1))]
[JsonSerializable(typeof(ThemeConfig2))]
[JsonSerializable(typeof(ThemeConfig3))]
[JsonSerializable(typeof(ThemeConfig4))]
[JsonSerializable(typeof(ThemeConfig5))]
[JsonSerializable(typeof(ThemeConfig6))]
[JsonSerializable(typeof(ThemeConfig7))]
[JsonSerializable(typeof(ThemeConfig8))]
[JsonSerializable(typeof(ThemeConfig9))]
[JsonSerializable(typeof(AdsJsonData))]
internal sealed partial class ConfigJsonContext : JsonSerializerContext;
