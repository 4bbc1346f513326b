using Framework.Net;
using Marvolen.Desktop;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Sockets;

/// <summary>Runs an <see cref="EchoServer"/> until the process is told to stop.</summary>
internal static class EchoCommand
{
    private static readonly TimeSpan SignalCheck = TimeSpan.FromMilliseconds(100);

    public static int Run(NetworkProtocol protocol, string port)
    {
        // The library's socket completions only queue their work for the loop, so they may as well run on the
        // runtime's socket thread: that spares each of them a turn of the thread pool. Read before the first socket.
        Environment.SetEnvironmentVariable("DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS", "1");
        try
        {
            Serve(protocol, ushort.Parse(port));
            return 0;
        }
        catch (Exception error) when (error is IOException or FormatException or OverflowException)
        {
            Console.Error.WriteLine($"Cannot listen on port {port}: {error.GetBaseException().Message}");
            return 1;
        }
    }

    private static void Serve(NetworkProtocol protocol, int port)
    {
        using var signals = new QuitSignals();
        using var folder = new TemporaryFolder();
        using var host = new Host(new HostOptions { DataFolder = folder.Path });
        host.Journal.Written += (_, line) => Console.Error.WriteLine(line);
        using var server = new EchoServer(protocol, port);

        Console.WriteLine("listening");
        Action update = server.Network.Update;
        while (!signals.Received)
        {
            update();
            OneThreadSynchronizationContext.Instance.WaitForWork(SignalCheck, update);
        }
    }
}
