using System.Net.Sockets;

namespace Framework.Net;

/// <summary>A reusable socket operation whose completion is handled on the library's thread.</summary>
internal sealed class SocketOperation(OneThreadSynchronizationContext handOff, Action<SocketOperation> handle)
    : SocketAsyncEventArgs(unsafeSuppressExecutionContextFlow: true)
{
    private readonly Action<SocketOperation> handle = handle;

    /// <summary>
    /// Takes the answer of the call that began the operation. One that completed at once queues up like any other,
    /// so a busy peer causes no recursion and starves nobody.
    /// </summary>
    public void Began(bool isPending)
    {
        if (!isPending) OnCompleted(this);
    }

    protected override void OnCompleted(SocketAsyncEventArgs e) =>
        handOff.Arrive(static state => ((SocketOperation)state!).handle((SocketOperation)state), this);
}
