namespace Tavrino.UI.Battle;

/// <summary>The wordings of the goal of potting one group: by itself, and with the 8-ball to follow.</summary>
public sealed record SelectColorConditionUIConfig(
    string selectedColorConditionDes = "SELECTED_COLOR_CONDITION_DES",
    string selectedColorWith8ConditionDes = "SELECTED_COLOR_WITH8_CONDITION_DES");
