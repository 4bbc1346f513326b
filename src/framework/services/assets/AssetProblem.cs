namespace Framework.Services;

/// <summary>What makes the text of a downloaded asset unusable, and whether the text is to blame or its transfer.</summary>
/// <param name="Reason">What is wrong, for the log.</param>
/// <param name="IsMalformed">
/// The text does not read as what the asset is, as a copy cut short never does: the transfer failed, and a later round
/// asks for the copy again. Otherwise the copy came whole and is refused for what it holds, so that this version is
/// not asked for again.
/// </param>
public sealed record AssetProblem(string Reason, bool IsMalformed)
{
    public static AssetProblem Malformed(string reason) => new(reason, IsMalformed: true);

    public static AssetProblem Refused(string reason) => new(reason, IsMalformed: false);
}
