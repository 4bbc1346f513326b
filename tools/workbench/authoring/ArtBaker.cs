/*
 * Turns each SVG whose key starts with the given prefix into one WebP, or into a column of tiles,
 * and then deletes WebPs under that prefix that no source produced in this run. Bake reads the
 * root's attributes, has rsvg-convert draw a PNG through Rasterise, and hands the pixels to Save,
 * which returns the path it wrote. Those paths are the only link to RemoveOrphans, so the deletion
 * must come after all baking.
 */
using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Marvolen.Workbench.Authoring;

/// <summary>
/// Bakes <c>art/KEY.svg</c> into <c>assets/images/KEY@2x.webp</c>, the picture that the game loads as KEY.
/// </summary>
/// <remarks>
/// An SVG is drawn in screen units. On its root, <c>data-scale</c> chooses another density, and
/// <c>data-tile-height</c> cuts a tall picture into KEY/0, KEY/1 and so on from the top down.
/// </remarks>
internal static class ArtBaker
{
    private const string DefaultScale = "2";
    private const int LargestLosslessArea = 400 * 400;
    private const int LossyQuality = 92;

    private static readonly string Sources = Repository.PathOf("art");
    private static readonly string Images = Repository.PathOf("assets/images");

    public static int Run(string[] args)
    {
        // Without an argument the prefix is empty, which matches every key.
        var prefix = args.FirstOrDefault() ?? "";
        // A key is the path below art without its extension, with forward slashes on Windows too,
        // so prefixes and tile names look the same everywhere.
        var keys = Directory.EnumerateFiles(Sources, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Sources, file), null).Replace('\\', '/'))
            .Where(key => key.StartsWith(prefix, StringComparison.Ordinal));

        // ToHashSet runs the parallel query to its end. If one picture fails, it throws here and
        // nothing is deleted.
        var baked = keys.AsParallel().SelectMany(Bake).ToHashSet();
        RemoveOrphans(prefix, baked);
        Console.WriteLine($"{baked.Count} pictures baked");
        return 0;
    }

    private static List<string> Bake(string key)
    {
        var source = Path.Combine(Sources, key + ".svg");
        var root = XDocument.Load(source).Root;
        var scale = root?.Attribute("data-scale")?.Value ?? DefaultScale;
        using var bitmap = SKBitmap.Decode(Rasterise(source, scale));
        // The cast gives null when the attribute is missing, and the picture then stays whole.
        if ((float?)root?.Attribute("data-tile-height") is not { } tileHeight) return [Save(bitmap, key, scale)];

        // The tile height is in screen units and the bitmap in pixels: a height of 100 at scale 2
        // makes tiles of 200 rows, so a bitmap 600 high yields tiles at 0, 200 and 400.
        var rows = (int)(tileHeight * float.Parse(scale, CultureInfo.InvariantCulture));
        // The collection expression saves the tiles before the method returns. A lazy sequence
        // would read the bitmap after its disposal, since a subset shares its pixels.
        return [.. Enumerable.Range(0, bitmap.Height / rows).Select(index =>
        {
            using var tile = new SKBitmap();
            bitmap.ExtractSubset(tile, SKRectI.Create(0, index * rows, bitmap.Width, rows));
            return Save(tile, $"{key}/{index}", scale);
        })];
    }

    private static string Save(SKBitmap bitmap, string key, string scale)
    {
        // A full path, because RemoveOrphans compares these strings with full paths of its own.
        var target = Path.GetFullPath(Path.Combine(Images, $"{key}@{scale}x.webp"));
        using var pixels = bitmap.PeekPixels();
        // Up to 160,000 pixels a picture is kept exact: 400 x 400 is lossless, 401 x 400 is lossy.
        // In the lossless mode the number sets the compression effort, not the quality.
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
        // The output is drained before the wait; a converter blocked on a full pipe would not
        // exit.
        converter.StandardOutput.BaseStream.CopyTo(png);
        converter.WaitForExit();
        return converter.ExitCode == 0 ? png.ToArray() : throw new InvalidDataException($"Cannot draw {source}.");
    }

    private static void RemoveOrphans(string prefix, HashSet<string> baked)
    {
        if (!Directory.Exists(Images)) return;

        // The scope is a prefix of the path and not a folder, just as in Run: "map/a" covers
        // "map/ab" as well.
        var scope = Path.GetFullPath(Path.Combine(Images, prefix));
        foreach (var file in Directory.GetFiles(Images, "*.webp", SearchOption.AllDirectories).Select(Path.GetFullPath))
        {
            if (file.StartsWith(scope, StringComparison.Ordinal) && !baked.Contains(file)) File.Delete(file);
        }
    }
}
