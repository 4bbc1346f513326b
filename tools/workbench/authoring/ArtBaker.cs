using System.Diagnostics;
using System.Xml.Linq;
using SkiaSharp;

namespace Marvolen.Workbench.Authoring;

/// <summary>Bakes <c>art/KEY.svg</c> into <c>assets/images/KEY@2x.webp</c>, the picture that the game loads as KEY.</summary>
/// <remarks>An SVG is drawn in screen units. A <c>data-scale</c> attribute on its root chooses another density.</remarks>
internal static class ArtBaker
{
    private const string DefaultScale = "2";
    private const int LargestLosslessArea = 400 * 400;
    private const int LossyQuality = 92;

    private static readonly string Sources = Repository.PathOf("art");
    private static readonly string Images = Repository.PathOf("assets/images");

    public static int Run(string[] args)
    {
        var prefix = args.FirstOrDefault() ?? "";
        var keys = Directory.EnumerateFiles(Sources, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Sources, file), null).Replace('\\', '/'))
            .Where(key => key.StartsWith(prefix, StringComparison.Ordinal));

        var baked = keys.AsParallel().Select(Bake).ToHashSet();
        RemoveOrphans(prefix, baked);
        Console.WriteLine($"{baked.Count} pictures baked");
        return 0;
    }

    private static string Bake(string key)
    {
        var source = Path.Combine(Sources, key + ".svg");
        var scale = XDocument.Load(source).Root?.Attribute("data-scale")?.Value ?? DefaultScale;
        var target = Path.GetFullPath(Path.Combine(Images, $"{key}@{scale}x.webp"));

        using var bitmap = SKBitmap.Decode(Rasterise(source, scale));
        using var pixels = bitmap.PeekPixels();
        using var webp = pixels.Encode(bitmap.Width * bitmap.Height <= LargestLosslessArea
            ? new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 75)
            : new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, LossyQuality));

        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, webp!.ToArray());
        return target;
    }

    private static byte[] Rasterise(string source, string scale)
    {
        var start = new ProcessStartInfo("rsvg-convert", ["--zoom", scale, source]) { RedirectStandardOutput = true };
        using var converter = Process.Start(start)!;
        using var png = new MemoryStream();
        converter.StandardOutput.BaseStream.CopyTo(png);
        converter.WaitForExit();
        return converter.ExitCode == 0 ? png.ToArray() : throw new InvalidDataException($"Cannot draw {source}.");
    }

    private static void RemoveOrphans(string prefix, HashSet<string> baked)
    {
        if (!Directory.Exists(Images)) return;

        var scope = Path.GetFullPath(Path.Combine(Images, prefix));
        foreach (var file in Directory.GetFiles(Images, "*.webp", SearchOption.AllDirectories).Select(Path.GetFullPath))
        {
            if (file.StartsWith(scope, StringComparison.Ordinal) && !baked.Contains(file)) File.Delete(file);
        }
    }
}
