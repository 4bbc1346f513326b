namespace Marvolen.Companion;

/// <summary>How well the advert service is doing. Players only meet the first; the others are for tests.</summary>
public enum AdvertSupply
{
    Ready,

    /// <summary>An advert is ready only some seconds after it was asked to load.</summary>
    Slow,

    /// <summary>No advert ever loads.</summary>
    Unavailable,

    /// <summary>Adverts load, but fail when they are to be shown.</summary>
    Failing,
}
