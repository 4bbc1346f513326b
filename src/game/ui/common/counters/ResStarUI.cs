/*
 * Feeds the player's stars to the ResUI counter, which refreshes on UIStarChange.
 */
using Tavrino.DB;

namespace Tavrino.UI.Common.ResUI;

/// <summary>The star counter.</summary>
public sealed class ResStarUI() : ResUI("star", width: 100, EventTags.UIStarChange)
{
    protected override void RefreshUI(bool doAni) => DoRefresh(DataBase.User.Stars, doAni);
}
