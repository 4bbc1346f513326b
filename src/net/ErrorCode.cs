/*
 * Numbers that tell the listeners of a session's ErrorCallback, and the text of the IOException
 * given to its waiting calls, why it failed. They share one int with socket error numbers, so the
 * failure codes start at 100000, above the range those use.
 */
namespace Framework.Net;

/// <summary>Why a session failed. A TCP socket's own failure is reported by its socket error number instead.</summary>
public static class ErrorCode
{
    /// <summary>
    /// BaseChannel.HasFailed compares against this value, so a channel counts as working for as
    /// long as its Error is 0.
    /// </summary>
    public const int ERR_Success = 0;

    public const int ERR_MyErrorCode = 100000;
    public const int ERR_NotFoundActor = 100002;
    public const int ERR_ActorNoMailBoxComponent = 100003;
    public const int ERR_ActorRemove = 100004;
    /// <summary>
    /// Reported by BaseSession when decoding or dispatching a packet throws; calls still waiting
    /// stay pending.
    /// </summary>
    public const int ERR_PacketParserError = 100005;
    public const int ERR_ConnectGateKeyError = 100006;

    /// <summary>
    /// Given to the calls still waiting when their session is disposed.
    /// </summary>
    public const int ERR_RpcFail = 102001;
    public const int ERR_ReloadFail = 102003;
    public const int ERR_ActorLocationNotFound = 102004;
    public const int ERR_KcpCantConnect = 102005;
    public const int ERR_KcpChannelTimeout = 102006;
    public const int ERR_KcpRemoteDisconnect = 102007;
    public const int ERR_PeerDisconnect = 102008;
    public const int ERR_SocketCantSend = 102009;
    public const int ERR_SocketError = 102010;
    public const int ERR_KcpWaitSendSizeTooLarge = 102011;
    public const int ERR_ActorNotOnline = 102012;
    public const int ERR_ActorTimeout = 102013;
    public const int ERR_SessionSendOrRecvTimeout = 102014;

    /// <summary>More than <see cref="NetConfig.SEND_QUEUE_LIMIT"/> was waiting to be sent: the peer does not read.</summary>
    public const int ERR_SendQueueFull = 102015;

    public const int ERR_WebsocketPeerReset = 103001;
    public const int ERR_WebsocketMessageTooBig = 103002;
    public const int ERR_WebsocketError = 103003;
    public const int ERR_WebsocketConnectError = 103004;
    public const int ERR_WebsocketSendError = 103005;
    public const int ERR_WebsocketRecvError = 103006;

    public const int ERR_AccountOrPasswordError = 200102;
}
