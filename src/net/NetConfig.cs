namespace Framework.Net;

/// <summary>Time-outs and intervals, in seconds, and the bounds of what a session may hold, in bytes.</summary>
public static class NetConfig
{
    /// <summary>What may wait to be sent on one session. A peer that reads less than it is sent fails past it.</summary>
    public const int SEND_QUEUE_LIMIT = 4 << 20;

    /// <summary>
    /// What one session may have received and not yet handed on. Past it the socket is read no further until the
    /// owner's update has caught up, so that a peer who sends faster than that is slowed by its own connection.
    /// </summary>
    public const int RECV_WAITING_LIMIT = 256 << 10;

    public const float HTTP_REQUEST_TIMEOUT = 15;
    public const float MESSAGE_TIMEOUT_TIME = 10;
    public const float PVP_BATTLE_HEART_TIME = 3;
    public const float PVP_BATTLE_FORWARD_KEEPALIVE_TIME = 1;
}
