/*
 * Pins down how GameSettings merges its sources and converts text. Load reads a JSON file, lets
 * prefixed environment variables replace its values, and lets an optional dictionary replace both;
 * FromValues skips the file, so the conversion tests need no folder. The typed getters return the
 * caller's default for a missing or unusable value, and the last test checks that the warning
 * about an unusable one leaves the value out.
 */
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Tests.Diagnostics;
using ScratchCards.Engine.Tests.Storage;

namespace ScratchCards.Engine.Tests.Configuration;

public sealed class GameSettingsTests
{
    private const string SettingsJson = """
        {
          "Config": { "Host": "http://file.example", "TimeoutSeconds": 5, "IsTest": true },
          "Report": { "Host": "http://report.example" },
          "Ads": { "Max": { "FillRate": 0.75 } },
          "Attribution": { "AppToken": "tok3n-s3cret" }
        }
        """;

    [Fact]
    public void TheFileIsOverriddenByTheEnvironmentAndTheOverridesWinLast()
    {
        using var folder = new TempFolder();
        string file = folder.File("settings.json");
        File.WriteAllText(file, SettingsJson);
        // The double underscore in the variable name stands for the colon of the key, so this one
        // overrides Config:Host.
        const string variable = GameSettings.EnvironmentPrefix + "Config__Host";
        // Environment variables belong to the whole process, so the old value is kept and put back
        // in the finally block even when an assert fails.
        string? saved = Environment.GetEnvironmentVariable(variable);
        try
        {
            Environment.SetEnvironmentVariable(variable, "http://env.example");
            GameSettings fromEnvironment = GameSettings.Load(file);
            GameSettings overridden = GameSettings.Load(file, new Dictionary<string, string?>
            {
                ["Config:Host"] = "http://override.example",
                ["Report:Host"] = "",
            });

            Assert.Equal("http://env.example", fromEnvironment.GetString("Config:Host"));
            Assert.Equal("http://report.example", fromEnvironment.GetString("Report:Host"));
            Assert.Equal("http://override.example", overridden.GetString("Config:Host"));
            // An empty override counts as a value: it hides the file's host and also keeps the
            // default from being used.
            Assert.Equal("", overridden.GetString("Report:Host", "default"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, saved);
        }

        // Loaded only after the variable is restored, so these asserts read the file's own values.
        GameSettings plain = GameSettings.Load(file);
        Assert.Equal(5, plain.GetInt("Config:TimeoutSeconds", 1));
        // Keys are matched without regard to case: config:istest finds Config:IsTest.
        Assert.True(plain.GetBool("config:istest", false));
        Assert.Equal(0.75, plain.GetDouble("Ads:Max:FillRate", 0));
        Assert.Null(plain.GetOptionalString("Attribution:Network"));
        Assert.Equal("fallback", plain.GetString("Contact:Email", "fallback"));
        Assert.Equal(9, plain.GetInt("Scratch:Missing", 9));
    }

    [Fact]
    public void AMissingSettingsFileIsAnError()
    {
        using var folder = new TempFolder();
        Assert.Throws<FileNotFoundException>(() => GameSettings.Load(folder.File("settings.json")));
    }

    /// <summary>
    /// Spaces around a number are accepted, but a fraction is refused rather than rounded, and
    /// 99999999999 is beyond the int maximum of 2147483647. Refused texts give the default 1, which
    /// no accepted row expects.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData(" 8 ", 8)]
    [InlineData("4.5", 1)]
    [InlineData("12x", 1)]
    [InlineData("", 1)]
    [InlineData("99999999999", 1)]
    public void WholeNumbersFallBackToTheDefault(string text, int expected)
    {
        GameSettings settings = GameSettings.FromValues(new Dictionary<string, string?> { ["S:N"] = text });
        Assert.Equal(expected, settings.GetInt("S:N", 1));
    }

    /// <summary>
    /// The comma row guards against two misreadings: 0.25 under a comma-decimal culture, and 25 if
    /// the comma were taken as a group separator. NaN and Infinity parse as doubles, so they need a
    /// refusal of their own; -1 marks the default.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0.25)]
    [InlineData("1e-3", 0.001)]
    [InlineData("0,25", -1)]
    [InlineData("NaN", -1)]
    [InlineData("Infinity", -1)]
    public void NumbersAreReadInTheInvariantCultureAndMustBeFinite(string text, double expected)
    {
        GameSettings settings = GameSettings.FromValues(new Dictionary<string, string?> { ["S:D"] = text });
        Assert.Equal(expected, settings.GetDouble("S:D", -1));
    }

    /// <summary>
    /// Defaults are picked to tell parsing from falling back. "False" must beat a default of true,
    /// while "0" with a default of true stays true, which shows that it is not read as false.
    /// </summary>
    [Theory]
    [InlineData("true", false, true)]
    [InlineData("False", true, false)]
    [InlineData("yes", false, false)]
    [InlineData("0", true, true)]
    public void SwitchesAreTrueOrFalse(string text, bool defaultValue, bool expected)
    {
        GameSettings settings = GameSettings.FromValues(new Dictionary<string, string?> { ["S:B"] = text });
        Assert.Equal(expected, settings.GetBool("S:B", defaultValue));
    }

    [Fact]
    public void AnInvalidValueIsReportedByItsKeyNeverByItsValue()
    {
        // The random suffix makes the key unique, so the capture can pick out the messages of this
        // test.
        string key = "Attribution:AppToken" + Guid.NewGuid().ToString("N");
        const string secret = "tok3n-s3cret";
        GameSettings settings = GameSettings.FromValues(new Dictionary<string, string?> { [key] = secret });
        using var capture = new LogCapture(key);

        Assert.Equal(3, settings.GetInt(key, 3));
        Assert.Equal(0.5, settings.GetDouble(key, 0.5));
        Assert.False(settings.GetBool(key, false));

        // Each of the three failed reads warns, even though the key is the same.
        Assert.Equal(3, capture.Count(LogLevel.Warning));
        Assert.All(capture.Lines, line => Assert.DoesNotContain(secret, line.Text));
    }
}
