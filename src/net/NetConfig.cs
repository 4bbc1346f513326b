namespace Framework.Net;

/// <summary>Time-outs and intervals, in seconds.</summary>
public static class NetConfig
{
    public const float HTTP_REQUEST_TIMEOUT = 15;
    public const float MESSAGE_TIMEOUT_TIME = 10;
    public const float PVP_BATTLE_HEART_TIME = 3;
    public const float PVP_BATTLE_FORWARD_KEEPALIVE_TIME = 1;
}
