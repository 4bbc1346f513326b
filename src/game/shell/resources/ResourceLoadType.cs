namespace Tavrino.Shell;

/// <summary>How a sprite request is served.</summary>
public enum ResourceLoadType
{
    /// <summary>Within the request.</summary>
    RESOURCES_SYNC,

    /// <summary>On the next frame.</summary>
    RESOURCES_ASYNC,

    /// <summary>As soon as the catalogue can.</summary>
    CATALOGUE_ASYNC,
}
