namespace Tavrino.PlayCore.Physics;

/// <summary>The names by which analytics reports the guide's modes.</summary>
public static class PredictModeHelper
{
    public static string GetName(PredictMode mode) => Enum.GetName(mode) ?? "undefine";
}
