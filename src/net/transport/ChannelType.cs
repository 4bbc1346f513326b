namespace Framework.Net;

/// <summary>Which end opened a connection: this one by connecting, or the other.</summary>
public enum ChannelType
{
    Connect,
    Accept,
}
