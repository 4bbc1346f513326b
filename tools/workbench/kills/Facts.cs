namespace Marvolen.Workbench.Kills;

/// <summary>What the files hold of one action: the fields that mark it as done, and those that it pays into.</summary>
public sealed record Facts(string Mark, string Pay)
{
    private const char Separator = '\t';

    public string ToLine() => $"{Mark}{Separator}{Pay}";

    public static Facts FromLine(string line) => line.Split(Separator) is [var mark, var pay]
        ? new Facts(mark, pay)
        : throw new FormatException($"Not a line of facts: {line}");

    public override string ToString() => $"marked {Mark}; paid {Pay}";
}
