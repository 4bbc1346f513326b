namespace Marvolen.Workbench;

/// <summary>One thing the workbench can do.</summary>
/// <param name="Usage">
/// The words that select the command, then its arguments in capitals, optional ones in brackets.
/// </param>
/// <param name="Run">Takes the arguments and returns the exit code.</param>
internal sealed record Command(string Usage, string Summary, Func<string[], int> Run)
{
    public string[] Words { get; } = [.. Usage.Split(' ').TakeWhile(word => char.IsLower(word[0]))];

    public bool Accepts(string[] line) =>
        line.Take(Words.Length).SequenceEqual(Words) && line.Length >= Usage.Split(' ').Count(word => word[0] != '[');
}
