using Framework.Net;
using Marvolen.Desktop;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Sockets;

/// <summary>Runs an <see cref="EchoServer"/> until the process is told to stop.</summary>
internal static class EchoCommand
{
    public static int Run(NetworkProtocol protocol, string port)
    {
        using var signals = new QuitSignals();
        using var folder = new TemporaryFolder();
        using var host = new Host(new HostOptions { DataFolder = folder.Path });
        host.Journal.Written += (_, line) => Console.Error.WriteLine(line);
        using var server = new EchoServer(protocol, int.Parse(port));

        Console.WriteLine("listening");
        while (!signals.Received)
        {
            server.Network.Update();
            Thread.Sleep(1);
        }

        return 0;
    }
}
