/*
 * Lists the events AdMgr dispatches on; NONE is the zero value, which a failed name lookup
 * returns.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>What can happen to an advert.</summary>
public enum AdEventType
{
    NONE,
    ON_AD_REWARDED,
    ON_AD_SECOND_LOAD_FAILED,
    ON_AD_LOADING,
    ON_AD_CLOSED,
    ON_AD_SHOWED,
    ON_AD_SHOW_FAILED,
    ON_AD_CLICKED,
    ON_AD_LOADED,
    ON_AD_LOAD_FAILED,
    ON_AD_IMPRESSION,
}
