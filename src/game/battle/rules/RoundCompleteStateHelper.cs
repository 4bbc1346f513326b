namespace Tavrino.PlayCore.BattleLogic;

/// <summary>Names a <see cref="RoundCompleteState"/> for analytics.</summary>
public static class RoundCompleteStateHelper
{
    public static string GetName(RoundCompleteState state) => Enum.GetName(state) ?? "Undefine";
}
