using System.Net.WebSockets;

namespace Framework.Net;

// The ends of a connection: the peer's farewell, a refusal, a failure and disposal.
public sealed partial class WChannel
{
    /// <summary>How long an orderly end may wait for what is still queued to leave.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    /// <summary>While the peer's farewell waits for what is queued to leave: set when nothing more is.</summary>
    private TaskCompletionSource? allSent;

    public override void Dispose()
    {
        if (IsDisposed) return;

        base.Dispose();
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _webSocket.Dispose();
        lock (gate)
        {
            // The loops give back the buffers that they work in when they notice.
            arriving.Buffer.Release();
            handing.Buffer.Release();
            _queue.Release();
            if (!_isSending) sendingNow.Release();
            roomToReceive?.TrySetResult();
            allSent?.TrySetResult();
        }
    }

    /// <summary>
    /// On the library's thread: hands on what arrived before the peer's farewell, so that the answers are queued too,
    /// and then stops sending.
    /// </summary>
    private void OnPeerClosing()
    {
        HandOver();
        if (IsDisposed) return;

        Task? draining = null;
        lock (gate)
        {
            _isConnected = false;
            if (_isSending) draining = (allSent = new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
        }

        _ = AnswerClose(draining ?? Task.CompletedTask);
    }

    /// <summary>Lets what is queued leave and returns the peer's farewell, so that it sees an orderly end.</summary>
    private async Task AnswerClose(Task draining)
    {
        await draining.WaitAsync(ClosingPatience).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        // A peer that did not wait for the answer has ended all the same.
        await CloseOutput(WebSocketCloseStatus.NormalClosure).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Report(ErrorCode.ERR_WebsocketPeerReset, error: null);
    }

    /// <summary>Tells the peer why its input ends the connection, before the session hears of it.</summary>
    private async Task Refuse(WebSocketCloseStatus fault)
    {
        await CloseOutput(fault).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Report(fault == WebSocketCloseStatus.MessageTooBig
            ? ErrorCode.ERR_WebsocketMessageTooBig
            : ErrorCode.ERR_WebsocketError, error: null);
    }

    /// <summary>From the library's thread: ends the connection at once, with a word to the peer.</summary>
    private void FailWith(int code, WebSocketCloseStatus status)
    {
        failure = code;
        _queue.Release();
        unsent = 0;
        CloseOutput(status)
            .ContinueWith(static (_, socket) => ((WebSocket)socket!).Abort(), _webSocket, TaskScheduler.Default);
        Service.HandOff.Enqueue(static channel => ((WChannel)channel!).OnFailure(), this);
    }

    /// <summary>Says farewell with a reason, which leaves at once even if it meets a batch that is being sent.</summary>
    private async Task CloseOutput(WebSocketCloseStatus status)
    {
        await _webSocket.CloseOutputAsync(status, statusDescription: null, Ending).ConfigureAwait(false);
        if (batching is not null) await batching.ReleaseAsync(Ending).ConfigureAwait(false);
    }

    /// <summary>From a loop: the channel has ended, which the session hears on the library's thread.</summary>
    private void Report(int code, Exception? error)
    {
        lock (gate)
        {
            if (IsDisposed || failure != ErrorCode.ERR_Success) return;

            failure = code;
        }

        if (error is not null && code != ErrorCode.ERR_WebsocketPeerReset) journal.Error(error);
        Service.HandOff.Enqueue(static channel => ((WChannel)channel!).OnFailure(), this);
    }

    private void OnFailure()
    {
        // What arrived before the end is still handed on first.
        HandOver();
        if (!IsDisposed) OnError(failure);
    }
}
