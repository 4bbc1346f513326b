using System.Buffers.Binary;

namespace Marvolen.Engine.Audio;

/// <summary>
/// The length of an Ogg Vorbis file from its pages' headers alone: the sample rate from the first packet, and the
/// number of samples from the granule position of the last page. No decoder is set up for it.
/// </summary>
internal static class OggLength
{
    private const int PageHeaderBytes = 27;
    private const int RateOffset = 12;

    /// <summary>No page is longer, so the last page starts within this far of the end.</summary>
    private const int LongestPage = PageHeaderBytes + 255 + 255 * 255;

    private static ReadOnlySpan<byte> Capture => "OggS"u8;

    /// <returns>Null if the file does not read as one Vorbis stream.</returns>
    public static double? Seconds(string path)
    {
        using var file = File.OpenRead(path);
        var head = new byte[PageHeaderBytes + 255 + RateOffset + sizeof(int)];
        var headLength = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (Rate(head.AsSpan(0, headLength)) is not { } rate) return null;

        var tail = new byte[Math.Min(file.Length, LongestPage)];
        file.Position = file.Length - tail.Length;
        file.ReadExactly(tail);
        return LastGranule(tail) is { } samples ? (double)samples / rate : null;
    }

    /// <summary>The sample rate in the identification header, which the first page holds alone.</summary>
    private static int? Rate(ReadOnlySpan<byte> head)
    {
        if (head.Length < PageHeaderBytes || !head.StartsWith(Capture)) return null;

        var start = PageHeaderBytes + head[PageHeaderBytes - 1];
        if (start > head.Length) return null;

        var packet = head[start..];
        if (packet.Length < RateOffset + sizeof(int) || packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8))
            return null;

        var rate = BinaryPrimitives.ReadInt32LittleEndian(packet[RateOffset..]);
        return rate > 0 ? rate : null;
    }

    /// <summary>The granule position of the last page that has one: for Vorbis, the samples up to its end.</summary>
    private static long? LastGranule(ReadOnlySpan<byte> tail)
    {
        for (var at = tail.LastIndexOf(Capture); at >= 0; at = tail[..at].LastIndexOf(Capture))
        {
            if (tail.Length - at < PageHeaderBytes || tail[at + 4] != 0) continue;

            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail[(at + 6)..]);
            if (granule >= 0) return granule;
        }

        return null;
    }
}
