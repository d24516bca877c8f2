using System.Globalization;
using System.Text;

namespace ScratchCards.Scripts.Data.Report;

/// <summary>
/// A compact JSON object in insertion order, written with the report server's escaping: quote and backslash
/// escaped, \b \t \n \f \r, every other code unit below 0x20 or above 0x7E as \uXXXX (uppercase), slash as is.
/// </summary>
public sealed class ReportJson
{
    private readonly StringBuilder _members = new();

    public ReportJson Add(string name, string? value)
    {
        BeginMember(name);
        if (value is null)
        {
            _members.Append("null");
        }
        else
        {
            WriteString(_members, value);
        }
        return this;
    }

    public ReportJson Add(string name, long value)
    {
        BeginMember(name);
        _members.Append(value.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>Adds <paramref name="value"/> as it is now; later additions to it do not show here.</summary>
    public ReportJson Add(string name, ReportJson value)
    {
        ArgumentNullException.ThrowIfNull(value);
        BeginMember(name);
        value.WriteTo(_members);
        return this;
    }

    public override string ToString()
    {
        var text = new StringBuilder(_members.Length + 2);
        WriteTo(text);
        return text.ToString();
    }

    private void WriteTo(StringBuilder text) => text.Append('{').Append(_members).Append('}');

    private void BeginMember(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_members.Length > 0)
        {
            _members.Append(',');
        }
        WriteString(_members, name);
        _members.Append(':');
    }

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\t': text.Append("\\t"); break;
                case '\n': text.Append("\\n"); break;
                case '\f': text.Append("\\f"); break;
                case '\r': text.Append("\\r"); break;
                default:
                    if (c < ' ' || c > '~')
                    {
                        text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }
                    break;
            }
        }
        text.Append('"');
    }
}
