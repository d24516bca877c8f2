/*
 * Compares a parsed configuration with a schema read by reflection from the record types, adding
 * mismatches to a ProblemList instead of stopping at the first. Describe builds the schema once,
 * when the class is initialised; Check looks up each record by name and hands its lists to
 * CheckList, which tests presence, kind, length and elements in that order. Only shape is judged,
 * so an empty array passes.
 */
using System.Reflection;
using System.Text.Json;

namespace ScratchCards.Scripts.Data.Validation;

/// <summary>
/// Walks the parsed JSON against the configuration records before they are filled: every record member an object,
/// every list an array of 32-bit integers, every list the game reads present. The records themselves are the schema:
/// a list declared nullable is one that nothing reads, so it may be absent.
/// </summary>
internal static class ConfigShape
{
    private const int ShownValueLength = 40;

    private static readonly RecordMember[] Members = Describe();

    /// <summary>
    /// The root must be a JSON object, since TryGetProperty throws on any other kind.
    /// </summary>
    public static void Check(JsonElement root, ProblemList problems)
    {
        foreach (var record in Members)
        {
            if (!root.TryGetProperty(record.Name, out var section))
            {
                problems.Add(record.Name, "missing");
                continue;
            }

            // CheckList calls TryGetProperty on the section, which would throw on a non-object, so
            // its lists are skipped.
            if (section.ValueKind != JsonValueKind.Object)
            {
                problems.Add(record.Name, $"must be an object (is {KindName(section.ValueKind)})");
                continue;
            }

            foreach (var list in record.Lists)
            {
                CheckList(section, record.Name + "." + list.Name, list, problems);
            }
        }
    }

    public static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        _ => "nothing",
    };

    private static void CheckList(JsonElement section, string member, ListMember list, ProblemList problems)
    {
        // An explicit null counts as absent: a problem for a required list, accepted for an
        // optional one.
        if (!section.TryGetProperty(list.Name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (list.Required)
            {
                problems.Add(member, "missing");
            }

            return;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            problems.Add(member, $"must be an array of integers (is {KindName(value.ValueKind)})");
            return;
        }

        int length = value.GetArrayLength();
        if (length > GameConfigGate.MaxListEntries)
        {
            problems.Add(member, $"has {length} entries, more than the {GameConfigGate.MaxListEntries} a list may hold");
            return;
        }

        int index = 0;
        foreach (var element in value.EnumerateArray())
        {
            // The kind is tested first because TryGetInt32 throws on a non-number; it returns
            // false for 1.5 or 3000000000. Only the first bad element of a list is reported.
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out _))
            {
                problems.Add(member, $"element {index} must be a 32-bit integer (is {Shown(element)})");
                return;
            }

            index++;
        }
    }

    private static string Shown(JsonElement element)
    {
        string raw = element.GetRawText();
        return raw.Length <= ShownValueLength ? raw : raw[..ShownValueLength] + "...";
    }

    private static RecordMember[] Describe()
    {
        var nullability = new NullabilityInfoContext();
        // GetProperties returns public properties only, so adding one to a record makes the text
        // be checked for a list of that name. It is required only if its type is known to be
        // non-nullable.
        return lottery.Sections()
            .Select(record => new RecordMember(
                record.Name,
                record.Record.GetProperties()
                    .OrderBy(list => InheritanceDepth(list.DeclaringType))
                    .Select(list => new ListMember(list.Name, nullability.Create(list).ReadState == NullabilityState.NotNull))
                    .ToArray()))
            .ToArray();
    }

    // Reflection lists a record's own lists before those it inherits; the text puts the shared ones first.
    private static int InheritanceDepth(Type? type)
    {
        // Counts the steps up to object: ThemeConfig gives 1 and ThemeConfig2 gives 2, so
        // inherited lists sort first.
        int depth = 0;
        for (; type?.BaseType is not null; type = type.BaseType)
        {
            depth++;
        }

        return depth;
    }

    private sealed record RecordMember(string Name, ListMember[] Lists);

    private sealed record ListMember(string Name, bool Required);
}
