using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Marvolen.Tests.Framework;

/// <summary>An HTTP server on loopback that writes its answers by hand, so that it can also write bad ones.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private const int FillerChunk = 64 * 1024;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<TcpClient, bool> open = [];

    public LoopbackServer()
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address { get; }

    /// <summary>The answers by path; any other path is answered with 404.</summary>
    public ConcurrentDictionary<string, Reply> Replies { get; } = [];

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>Also cuts the answers still being written, so that no slow or endless one outlives the test.</summary>
    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in open.Keys) client.Dispose();
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                // A thread each, so that a client which connects and says nothing holds up nobody.
                var client = listener.AcceptTcpClient();
                open[client] = true;
                new Thread(() => Answer(client)) { IsBackground = true }.Start();
            }
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    private void Answer(TcpClient client)
    {
        using var connection = client;
        try
        {
            var stream = connection.GetStream();
            if (Read(new StreamReader(stream)) is not { } request) return;

            Requests.Enqueue(request);
            var reply = Replies.GetValueOrDefault(request.Path, new Reply("", 404));
            if (reply.Silent)
            {
                // Holds the connection, answering nothing, until the client or the test gives up.
                while (stream.Read(new byte[1]) > 0) { }
                return;
            }

            var body = Encoding.UTF8.GetBytes(reply.Body);
            var declared = reply.PromisedLength ?? body.Length + reply.Filler;
            var length = reply.Undeclared ? "" : $"Content-Length: {declared}\r\n";
            var range = reply.Range is null ? "" : $"Content-Range: bytes {reply.Range}\r\n";
            var date = reply.Date is null ? "" : $"Date: {reply.Date:R}\r\n";
            var location = reply.Location is null ? "" : $"Location: {reply.Location}\r\n";

            // Every connection ends with its one answer, as the header says: a body without a length ends there too.
            stream.Write(Encoding.Latin1.GetBytes($"HTTP/1.1 {reply.Status} {reply.Reason}\r\n"
                + $"{length}{range}{date}{location}Connection: close\r\n\r\n"));
            Write(stream, body, reply.Pace);
            var filler = new byte[FillerChunk];
            Array.Fill(filler, reply.FillerByte);
            for (var left = reply.Filler; left > 0; left -= FillerChunk)
                Write(stream, filler.AsSpan(0, (int)Math.Min(left, FillerChunk)), reply.Pace);
        }
        catch (Exception gone) when (gone is IOException or ObjectDisposedException)
        {
            // The client gave up, or the test is over.
        }
        finally
        {
            open.TryRemove(client, out _);
        }
    }

    private static void Write(Stream stream, ReadOnlySpan<byte> bytes, TimeSpan pace)
    {
        if (pace <= TimeSpan.Zero)
        {
            stream.Write(bytes);
            return;
        }

        foreach (var one in bytes)
        {
            stream.WriteByte(one);
            Thread.Sleep(pace);
        }
    }

    private static Request? Read(StreamReader reader)
    {
        if (reader.ReadLine()?.Split(' ') is not [_, var path, _]) return null;

        var headers = new Dictionary<string, string>();
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value]) headers[name] = value;
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0) reader.ReadBlock(body);
        return new Request(path, headers.GetValueOrDefault("Range"), new string(body));
    }

    /// <summary>What a client asked for.</summary>
    public sealed record Request(string Path, string? Range, string Body);

    /// <summary>An answer. One that promises more than its body is a connection cut short.</summary>
    public sealed record Reply(
        string Body, int Status = 200, string? Range = null, long? PromisedLength = null, DateTimeOffset? Date = null)
    {
        /// <summary>Sent without a length, so that only the closing of the connection ends it.</summary>
        public bool Undeclared { get; init; }

        /// <summary>Bytes that follow the body; <see cref="long.MaxValue"/> for a body without end.</summary>
        public long Filler { get; init; }

        public byte FillerByte { get; init; } = (byte)' ';

        /// <summary>The text after the status.</summary>
        public string Reason { get; init; } = "-";

        /// <summary>Where a redirect sends the client.</summary>
        public string? Location { get; init; }

        /// <summary>The connection is taken and held, and nothing is ever answered.</summary>
        public bool Silent { get; init; }

        /// <summary>The pause after every byte.</summary>
        public TimeSpan Pace { get; init; }
    }
}
