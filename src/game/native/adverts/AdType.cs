namespace Tavrino.NativeCore.Ad;

/// <summary>The kinds of advert.</summary>
public enum AdType
{
    NONE,
    REWARD,
    INTER,
    BANNER,
    NATIVE,
}
