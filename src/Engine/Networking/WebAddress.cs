using System.Diagnostics.CodeAnalysis;

namespace ScratchCards.Engine.Networking;

/// <summary>The one test of what counts as a web address: absolute, http or https (a file path or ftp is none).</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
            return true;
        address = null;
        return false;
    }
}
