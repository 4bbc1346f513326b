/*
 * Prints a Markdown table of echo rates for three servers, all driven by the same Node client. For
 * each transport, Run starts the three servers, and each Row then launches a fresh client against
 * them in turn and parses the rate it prints. A Server holds one child process and counts as
 * started once that child says it is listening. The medians of the rounds make up the table, with
 * the library's rate divided by each of the other two.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Framework.Net;
using Marvolen.Desktop;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>
/// Measures the echo of both transports against the same outside client, side by side with a plain Node echo (the
/// yardstick) and a minimal echo on the runtime's sockets (the floor), each server in a process of its own.
/// </summary>
internal static class EchoBench
{
    private const int DefaultRounds = 3;
    private const int SecondsPerRun = 2;
    private static readonly string Tools = Repository.PathOf("tools/netbench");

    private static readonly Row[] Rows =
    [
        new("TCP, 1 connection, 1,000 in flight", NetworkProtocol.TCP, 1, 1000),
        new("TCP, 10 connections, 1,000 in flight each", NetworkProtocol.TCP, 10, 1000),
        new("WebSocket, 1 connection, 500 in flight", NetworkProtocol.WebSocket, 1, 500),
        new("TCP, one at a time", NetworkProtocol.TCP, 1, 1),
    ];

    /// <param name="args">How many rounds to take the median of.</param>
    public static int Run(string[] args)
    {
        // At least one round is needed, as Median has nothing to pick from an empty list.
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DefaultRounds;
        InstallClient();
        Console.WriteLine($"Messages a second, 27-byte packets, median of {rounds} runs of {SecondsPerRun} s:");
        Console.WriteLine();
        Console.WriteLine("| | library | Node | library ÷ Node | floor | library ÷ floor |");
        Console.WriteLine("|---|---|---|---|---|---|");
        // Grouping lets the rows of a transport share one set of servers, and prints all TCP rows
        // before the WebSocket one. The servers are disposed at the end of each pass, so those of
        // the two transports do not run together.
        foreach (var transport in Rows.GroupBy(row => row.Protocol))
        {
            using var library = Server.Start(transport.Key, Workbench("echo"));
            using var node = Server.Start(transport.Key, ["node", Path.Combine(Tools, "echo.js")]);
            using var floor = Server.Start(transport.Key, Workbench("echo floor"));
            foreach (var row in transport)
            {
                // Taking turns spreads the machine's other work evenly over the three.
                var (ours, theirs, least) = (new List<double>(), new List<double>(), new List<double>());
                for (var round = 0; round < rounds; round++)
                {
                    ours.Add(row.Measure(library));
                    theirs.Add(row.Measure(node));
                    least.Add(row.Measure(floor));
                }

                var (l, n, f) = (Median(ours), Median(theirs), Median(least));
                Console.WriteLine($"| {row.Name} | {Rate(l)} | {Rate(n)} | {l / n:0.00} | {Rate(f)} | {l / f:0.00} |");
            }
        }

        return 0;
    }

    internal static int FreePort()
    {
        // Port 0 lets the system choose a free port. The number is read before the probe is
        // disposed, and the disposal frees the port for the server.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// This same assembly runs again as the server. With what Start appends, "echo floor" becomes:
    /// dotnet, the assembly, echo, floor, tcp, port.
    /// </summary>
    private static string[] Workbench(string command) =>
        ["dotnet", typeof(EchoBench).Assembly.Location, .. command.Split(' ')];

    private static void InstallClient()
    {
        // The presence of this one package stands for a finished install, so later runs skip npm.
        if (File.Exists(Path.Combine(Tools, "node_modules/ws/package.json"))) return;

        using var npm = Process.Start(new ProcessStartInfo("npm", ["ci", "--no-audit", "--no-fund"])
        {
            WorkingDirectory = Tools,
        })!;
        npm.WaitForExit();
        if (npm.ExitCode != 0) throw new CannotStartException($"npm could not install the client in {Tools}.");
    }

    /// <summary>
    /// Three rates give the middle one, at index 1; an even count gives the upper of the middle
    /// two, so four give index 2.
    /// </summary>
    private static double Median(List<double> rates) => rates.Order().ElementAt(rates.Count / 2);

    /// <summary>
    /// For example, 1,234,567 prints as 1.23M, 45,678 as 45.7k and 9,999 in full.
    /// </summary>
    private static string Rate(double perSecond) => perSecond >= 1e6
        ? $"{perSecond / 1e6:0.00}M"
        : perSecond >= 1e4 ? $"{perSecond / 1e3:0.0}k" : $"{perSecond:0}";

    private sealed record Row(string Name, NetworkProtocol Protocol, int Connections, int InFlight)
    {
        public double Measure(Server server)
        {
            var transport = Protocol == NetworkProtocol.TCP ? "tcp" : "ws";
            string[] arguments =
            [
                Path.Combine(Tools, "client.js"), transport, $"{server.Port}", $"{Connections}", $"{InFlight}",
                $"{SecondsPerRun}",
            ];
            var start = new ProcessStartInfo("node", arguments) { RedirectStandardOutput = true };
            using var client = Process.Start(start)!;
            // Reads until the client closes its output, and only then waits, so the pipe cannot
            // fill and stall it. The answer must be a single number.
            var answer = client.StandardOutput.ReadToEnd();
            client.WaitForExit();
            if (client.ExitCode != 0) throw new CannotStartException($"The client failed against {server.Name}.");
            return double.Parse(answer, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>An echo server in a process of its own, on a free port of loopback.</summary>
    private sealed class Server : IDisposable
    {
        private readonly Process process;

        private Server(string[] command, int port)
        {
            (Name, Port) = (string.Join(' ', command), port);
            process = Process.Start(new ProcessStartInfo(command[0], command[1..])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // The empty handler discards errors, but they must be read: a server that filled the
            // pipe would block in the middle of a run.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            // Blocks until the server reports that it is ready, so no client connects too early. A
            // child that exits first gives null and lands here too.
            if (process.StandardOutput.ReadLine() != "listening")
                throw new CannotStartException($"{Name} did not start.");
        }

        public string Name { get; }

        public int Port { get; }

        public static Server Start(NetworkProtocol protocol, string[] command)
        {
            var port = FreePort();
            // The transport and the port go last on the command line, the same for all three
            // servers.
            return new([.. command, protocol == NetworkProtocol.TCP ? "tcp" : "ws", $"{port}"], port);
        }

        public void Dispose()
        {
            // The servers run until they are killed; the wait makes sure that this one is gone
            // before the next ones start.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
