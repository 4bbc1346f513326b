using System.Text.RegularExpressions;

namespace Framework.DB;

/// <summary>The form of a stored text, or of each text of a list or dictionary.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PatternAttribute(string pattern) : Attribute
{
    private readonly Regex form = new(pattern, RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    public bool Allows(string text) => form.IsMatch(text);
}
