using System.Text.Json;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// Checks an ad configuration text completely before anything of it is used: decipher (plain JSON passes through),
/// parse by member name, then the constraints the placement walks and the interstitial cool-down rely on.
/// </summary>
public static class AdsConfigGate
{
    public static AdsConfigCheck Check(string text, string encryptKey)
    {
        if (text is null)
        {
            return AdsConfigCheck.Rejected(string.Empty, ["text: missing"]);
        }

        string plainText = StringEncryption.Decrypt(text, encryptKey);
        // The parser cannot read a text that is not well-formed UTF-16, and would throw instead of rejecting it.
        int unpaired = UnpairedSurrogateAt(plainText);
        if (unpaired >= 0)
        {
            return AdsConfigCheck.Rejected(plainText, [$"text: not readable text (an unpaired surrogate at position {unpaired})"]);
        }
        AdsJsonData? config;
        try
        {
            config = JsonSerializer.Deserialize(plainText, ConfigJsonContext.Default.AdsJsonData);
        }
        catch (JsonException e)
        {
            // With a malformed key an enciphered text cannot be read at all; say so rather than blame the text.
            string problem = AdKeyRules.EncryptKeyProblem(encryptKey) is { } keyProblem
                ? "text: cannot be deciphered: " + keyProblem
                : $"text: not an ad configuration ({OutsideText.ForLog(e.Message)})";
            return AdsConfigCheck.Rejected(plainText, [problem]);
        }
        if (config is null)
        {
            return AdsConfigCheck.Rejected(plainText, ["text: not a JSON object"]);
        }

        var problems = new List<string>();
        if (config.timeout <= 0)
        {
            problems.Add($"timeout: must be > 0 (is {config.timeout})");
        }
        if (config.int_interval < 0)
        {
            problems.Add($"int_interval: must be >= 0 (is {config.int_interval})");
        }
        CheckPlacements("interstitial", config.interstitial, problems);
        CheckPlacements("rewarded", config.rewarded, problems);

        return problems.Count == 0
            ? AdsConfigCheck.Accepted(config, plainText)
            : AdsConfigCheck.Rejected(plainText, problems);
    }

    private static int UnpairedSurrogateAt(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return i;
        }
        return -1;
    }

    private static void CheckPlacements(string member, IReadOnlyList<JsonValueData>? placements, List<string> problems)
    {
        if (placements is null)
        {
            problems.Add($"{member}: missing");
            return;
        }
        for (int i = 0; i < placements.Count; i++)
        {
            JsonValueData? placement = placements[i];
            if (placement is null)
            {
                problems.Add($"{member}[{i}]: missing");
                continue;
            }
            if (string.IsNullOrWhiteSpace(placement.ad_source))
            {
                problems.Add($"{member}[{i}].ad_source: missing");
            }
            if (string.IsNullOrWhiteSpace(placement.ad_id))
            {
                problems.Add($"{member}[{i}].ad_id: missing");
            }
        }
    }
}
