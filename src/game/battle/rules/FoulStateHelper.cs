namespace Tavrino.PlayCore.BattleLogic;

/// <summary>Names a <see cref="FoulState"/> for analytics.</summary>
public static class FoulStateHelper
{
    public static string GetName(FoulState state) => Enum.GetName(state) ?? "Undefine";
}
