namespace Tavrino.UI.Battle;

/// <summary>Words for the ways of losing.</summary>
public static class BattleDeadResultTypeHelper
{
    /// <summary>The term that offers a revival.</summary>
    public static string GetDescription(BattleDeadResultTypeEnum type) => type switch
    {
        BattleDeadResultTypeEnum.NEED_HP => "Get more hp or not?",
        BattleDeadResultTypeEnum.POCKET_WRONG_BALL8 => "Take a step back or not?",
        _ => "",
    };
}
