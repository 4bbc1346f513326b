namespace Tavrino.UI.Common.Tips;

/// <summary>The backgrounds that a toast can have.</summary>
public static class GameToastBgHelper
{
    public static string GetBgAddress(int id) => id == 1 ? "main_game_17" : "";
}
