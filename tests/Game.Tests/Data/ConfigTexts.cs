using System.Text;
using System.Text.Json.Nodes;

namespace ScratchCards.Game.Tests.Data;

/// <summary>The bundled configuration text, and damaged copies of it made by editing its JSON.</summary>
internal static class ConfigTexts
{
    public static string Bundled { get; } = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "lottery.json"));

    public static string BundledJson { get; } = Encoding.UTF8.GetString(Convert.FromBase64String(Bundled));

    public static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The bundled text with edits applied: "section" or "section.list" set to the given JSON, or removed when the
    /// JSON is null.
    /// </summary>
    public static string Edited(params (string Path, string? Json)[] edits)
    {
        var root = JsonNode.Parse(BundledJson)!.AsObject();
        foreach (var (path, json) in edits)
        {
            string[] names = path.Split('.');
            var parent = names.Length == 1 ? root : root[names[0]]!.AsObject();
            string name = names[^1];
            if (json is null)
            {
                parent.Remove(name);
            }
            else
            {
                parent[name] = JsonNode.Parse(json);
            }
        }

        return Encode(root.ToJsonString());
    }
}
