using Newtonsoft.Json.Linq;

namespace Marvolen.Engine;

/// <summary>Everything that a host takes from the world around it.</summary>
public sealed record HostOptions
{
    /// <summary>Where the player's files live.</summary>
    public required string DataFolder { get; init; }

    public string AssetFolder { get; init; } = Catalogue.FindPackagedFolder();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the random source repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Values that replace those of <c>assets/settings.json</c>.</summary>
    public JObject? Settings { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Whether every frame is drawn, which makes it worth decoding pictures ahead of their use.</summary>
    public bool HasDisplay { get; init; }

    /// <summary>
    /// The mixer that the audio device plays. Without one, sounds keep their timing but are never decoded.
    /// </summary>
    public Mixer? Mixer { get; init; }

    /// <summary>The operating system's language as a code such as "en" or "zh-CN".</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Shows a web page or a packaged file in the system's browser.</summary>
    public Action<Uri> OpenInBrowser { get; init; } = _ => { };

    public Func<bool> IsNetworkReachable { get; init; } = () => true;
}
