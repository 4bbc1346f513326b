using System.Diagnostics;
using System.Net;
using System.Text;
using Marvolen.Workbench.Harness;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>
/// Measures the peak resident memory of a start that downloads 100 maps of the largest size allowed, against the
/// same start with no update server. Each start is a process of its own, so that neither inherits the other's peak.
/// </summary>
internal static class UpdateBench
{
    private const int Items = 100;
    private const int Runs = 3;
    private const string ChildWord = "child";
    private const double Megabyte = 1 << 20;

    public static int Run(string[] args)
    {
        if (args is [ChildWord, var folder, .. var address]) return Start(folder, address.FirstOrDefault() ?? "");

        using var server = new UpdateServer(Items);
        List<(double Without, double With)> runs = [];
        for (var run = 0; run < Runs; run++) runs.Add((PeakOfStart(""), PeakOfStart(server.Address)));

        var (without, with) = (runs.Min(run => run.Without), runs.Min(run => run.With));
        Console.WriteLine($"{Items} maps of {server.ItemBytes} bytes each, the least peak of {Runs} starts:");
        Console.WriteLine($"  without an update {without:F0} MB, with it {with:F0} MB: {with - without:F0} MB more");
        return 0;
    }

    /// <summary>Starts the game in a process of its own and answers its peak resident memory in megabytes.</summary>
    private static double PeakOfStart(string server)
    {
        using var folder = new TemporaryFolder();
        string[] words = [typeof(UpdateBench).Assembly.Location, "bench", "update", ChildWord, folder.Path, server];
        var start = new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true };
        using var child = Process.Start(start)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        return child.ExitCode == 0 && lines is [.., var last]
            ? long.Parse(last) / Megabyte
            : throw new InvalidOperationException($"A start failed: {string.Join('\n', lines)}");
    }

    /// <summary>Reaches the home screen and, with a server, waits until all of its maps are in.</summary>
    private static int Start(string folder, string server)
    {
        // Room for all of them: what is measured is the memory that downloads at the size limit take, not their total.
        var settings = new JObject { ["assetServer"] = server, ["downloadTotalLimit"] = 1L << 30 };
        using var game = Player.Start(dataFolder: folder, configure: options => options with { Settings = settings });
        List<string>? updated = null;
        EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, names => updated = names);
        game.ReachMap();
        if (server.Length > 0)
        {
            game.RunInRealTimeUntil(() => updated is not null);
            if (updated!.Count != Items) throw new InvalidOperationException($"Only {updated.Count} maps came in.");
        }

        using var self = Process.GetCurrentProcess();
        Console.WriteLine(self.PeakWorkingSet64);
        return 0;
    }

    /// <summary>Offers newer copies of the first maps, each padded to the size limit, over loopback.</summary>
    private sealed class UpdateServer : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly Dictionary<string, byte[]> files = [];

        public UpdateServer(int items)
        {
            ItemBytes = JObject.Parse(File.ReadAllText(Repository.PathOf("assets/settings.json")))
                .Value<long>("downloadSizeLimit");
            var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(
                File.ReadAllText(Repository.PathOf("assets/config/asset-version.json")))!;
            manifest.items = [.. manifest.items!.Where(item => item!.type == "maps").Take(items)];
            foreach (var item in manifest.items)
            {
                item!.version++;
                var map = File.ReadAllBytes(Repository.PathOf("assets" + item.path));
                files[item.path] = [.. map, .. Enumerable.Repeat((byte)' ', (int)ItemBytes - map.Length)];
            }

            files["/manifest.json"] = Encoding.UTF8.GetBytes("""{"asset_last_update":1}""");
            files["/asset-version.json"] = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(manifest));

            var port = FreePort();
            Address = $"http://127.0.0.1:{port}";
            listener.Prefixes.Add(Address + "/");
            listener.Start();
            _ = Task.Run(Serve);
        }

        public string Address { get; }

        public long ItemBytes { get; }

        public void Dispose() => listener.Close();

        private static int FreePort()
        {
            using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        private async Task Serve()
        {
            while (listener.IsListening)
            {
                var context = await listener.GetContextAsync();
                _ = Task.Run(() => Answer(context));
            }
        }

        private void Answer(HttpListenerContext context)
        {
            using var response = context.Response;
            if (!files.TryGetValue(context.Request.Url!.AbsolutePath, out var body))
            {
                response.StatusCode = 404;
                return;
            }

            response.ContentLength64 = body.Length;
            response.OutputStream.Write(body);
        }
    }
}
