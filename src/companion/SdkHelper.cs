/*
 * Keeps the start-up settings that reach it through the bridge, so that they can be read back from
 * its properties. A setter replaces the earlier value, and Init only raises a flag: it neither
 * checks the settings nor needs them first.
 */
namespace Marvolen.Companion;

/// <summary>Takes the library's start-up settings. They are only kept: no service is ever contacted.</summary>
public sealed class SdkHelper
{
    /// <summary>
    /// Null until SetAppConfig is called, as are the other texts and pairs until their own setters
    /// run.
    /// </summary>
    public (string Name, string Channel)? App { get; private set; }

    public string? AdvertAppId { get; private set; }

    public (string Key, string Url)? Analytics { get; private set; }

    public string? AttributionKey { get; private set; }

    public bool IsDebug { get; private set; }

    public string? AdConfig { get; private set; }

    public bool IsStarted { get; private set; }

    public void SetAppConfig(string name, string channel) => App = (name, channel);

    public void SetTTConfig(string appId) => AdvertAppId = appId;

    public void SetTAConfig(string key, string url) => Analytics = (key, url);

    public void SetRYConfig(string key) => AttributionKey = key;

    public void SetDebugConfig(bool isDebug) => IsDebug = isDebug;

    public void SetAdConfig(string json) => AdConfig = json;

    public void Init() => IsStarted = true;

    /// <summary>A window has no notch.</summary>
    public bool IsNotchScreen() => false;
}
