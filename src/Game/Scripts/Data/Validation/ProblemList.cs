namespace ScratchCards.Scripts.Data.Validation;

/// <summary>Collects the problems of one configuration text, each one naming the member it is about.</summary>
internal sealed class ProblemList
{
    private readonly List<string> _problems = [];

    public int Count => _problems.Count;

    public void Add(string member, string message) => _problems.Add($"{member}: {message}");

    public string[] ToArray() => [.. _problems];

    /// <summary>
    /// Checks the first <paramref name="length"/> elements against one rule and reports the first that breaks it,
    /// with how many more do: a huge damaged list gives one line, not one per element.
    /// </summary>
    public bool EachElement(string member, List<int> list, int length, Func<int, bool> isValid, string rule)
    {
        int first = -1;
        int more = 0;
        for (int i = 0; i < length; i++)
        {
            if (isValid(list[i]))
            {
                continue;
            }

            if (first < 0)
            {
                first = i;
            }
            else
            {
                more++;
            }
        }

        if (first < 0)
        {
            return true;
        }

        string others = more > 0 ? $"; {more} more entries break this" : "";
        Add(member, $"element {first} must be {rule} (is {list[first]}){others}");
        return false;
    }
}
