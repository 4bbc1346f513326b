namespace Tavrino.NativeCore.Event;

/// <summary>Names a way of entering a battle for analytics.</summary>
public static class GoBattleHelper
{
    public static string GetName(GoBattleFormType type) =>
        type != GoBattleFormType.DEFAULT && Enum.IsDefined(type) ? type.ToString() : "UNDEFINE";
}
