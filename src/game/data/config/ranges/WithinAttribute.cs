namespace Tavrino.Configs;

/// <summary>
/// The values that a number of a row may take. The packaged tables keep to them, and a downloaded copy that does not
/// is refused: a price below nothing, or a reward that no count of coins can hold, would break the game for good.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WithinAttribute(double least, double most) : Attribute
{
    public double Least => least;

    public double Most => most;

    public bool Holds(double value) => double.IsFinite(value) && value >= least && value <= most;

    public override string ToString() => $"{least} to {most}";
}
