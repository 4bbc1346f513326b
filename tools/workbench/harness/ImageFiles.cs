/*
 * Encodes a SkiaSharp image as PNG and writes it to a path.
 */
using SkiaSharp;

namespace Marvolen.Workbench.Harness;

/// <summary>Writes rendered pictures to disk.</summary>
public static class ImageFiles
{
    public static void SavePng(this SKImage image, string path)
    {
        // GetFullPath gives a bare name like a.png a folder; GetDirectoryName alone would return
        // an empty string.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        File.WriteAllBytes(path, png!.ToArray());
    }
}
