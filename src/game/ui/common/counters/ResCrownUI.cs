/*
 * Feeds the player's crowns to the ResUI counter, which refreshes on UICrownChange.
 */
using Tavrino.DB;

namespace Tavrino.UI.Common.ResUI;

/// <summary>The crown counter.</summary>
public sealed class ResCrownUI() : ResUI("crown", width: 88, EventTags.UICrownChange)
{
    protected override void RefreshUI(bool doAni) => DoRefresh(DataBase.User.Crowns, doAni);
}
