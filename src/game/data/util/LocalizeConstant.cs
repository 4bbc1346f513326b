/*
 * Gives each term one compile-time constant, whose value is copied into the code that uses it, so
 * another assembly sees a changed value only after it is rebuilt.
 */
namespace Tavrino.Constants;

/// <summary>The terms of the tips and battle messages.</summary>
public static class LocalizeConstant
{
    public const string prop_is_lock = "PropIsLock";
    /// <summary>
    /// The space belongs to the value: an exact comparison would not match "PocketWhiteBall".
    /// </summary>
    public const string pocket_white_ball = "Pocket WhiteBall";
    public const string wrong_first_hit_ball = "Wrong FirstHitBall";
    public const string wrong_call_pocket = "Wrong CallPocket";
    public const string you_are_solids = "You Are Solids";
    public const string you_are_stripes = "You Are Stripes";
    public const string is_using = "IsUsing";
    public const string can_not_use = "CanNotUse";
    public const string please_call_pocket = "PleaseCallPocket";
    public const string call_pocket_goals_count = "call pocket goals count:";
    /// <summary>
    /// The colon ends the value with no blank, so appending 3 gives "goals count:3".
    /// </summary>
    public const string goals_count = "goals count:";
    public const string network_error = "Network_Fail_Des";
    public const string ad_fail_des = "Ad_Fail_Des";
    public const string ad_fail_des2 = "Ad_Fail_Des_2";
}
