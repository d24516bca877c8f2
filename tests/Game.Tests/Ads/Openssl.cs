using System.Diagnostics;

namespace ScratchCards.Game.Tests.Ads;

/// <summary>Runs the openssl command line as an independent implementation of the configuration cipher.</summary>
internal static class Openssl
{
    public static string? Path { get; } = Find();

    /// <summary>DES-CBC with key = IV = <paramref name="keyHex"/> over the file, Base64 on one line.</summary>
    public static string EncryptDesCbcBase64(string inputFile, string keyHex)
    {
        string[] cipher = ["enc", "-des-cbc", "-K", keyHex, "-iv", keyHex, "-base64", "-A", "-in", inputFile];
        // OpenSSL 3 keeps DES in its legacy provider; older versions have it built in and reject -provider.
        (int exitCode, string output, string error) = Run([.. cipher, "-provider", "legacy", "-provider", "default"]);
        if (exitCode != 0)
        {
            (exitCode, output, error) = Run(cipher);
        }
        Assert.True(exitCode == 0, $"openssl enc failed ({exitCode}): {error}");
        return output.Trim();
    }

    private static (int ExitCode, string Output, string Error) Run(string[] arguments)
    {
        var startInfo = new ProcessStartInfo(Path!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            startInfo.ArgumentList.Add(argument);
        }
        using Process process = Process.Start(startInfo)!;
        Task<string> error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, error.Result);
    }

    private static string? Find()
    {
        string name = OperatingSystem.IsWindows() ? "openssl.exe" : "openssl";
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(System.IO.Path.PathSeparator))
        {
            if (folder.Length > 0 && File.Exists(System.IO.Path.Combine(folder, name)))
            {
                return System.IO.Path.Combine(folder, name);
            }
        }
        return null;
    }
}
