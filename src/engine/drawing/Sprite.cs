using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>A baked picture. Its pixels are decoded when they are first wanted and may be dropped while unused.</summary>
public sealed class Sprite
{
    private const int LargePixelCount = 600 * 600;

    private readonly Host host = Host.Current;
    private SKSizeI? pixelSize;
    private Task<SKImage>? decoding;
    private SKImage? image;

    private Sprite(string path, float density, string key) => (Path, Density, Key) = (path, density, key);

    public string Key { get; }

    public string Path { get; }

    /// <summary>Pixels for each screen unit.</summary>
    public float Density { get; }

    /// <summary>The size in screen units.</summary>
    public Vector2 Size => new Vector2(PixelSize.Width, PixelSize.Height) / Density;

    /// <summary>Pictures baked at less than double density are never shrunk far enough to need mipmaps.</summary>
    public SKSamplingOptions Sampling => new(SKFilterMode.Linear, HasMipmaps ? SKMipmapMode.Nearest : SKMipmapMode.None);

    internal double LastUsed { get; private set; }

    internal bool HoldsMuchMemory => (image is not null || decoding is not null) && PixelSize.Width * PixelSize.Height > LargePixelCount;

    private bool HasMipmaps => Density >= 2;

    private SKSizeI PixelSize => pixelSize ??= ReadPixelSize();

    /// <summary>The packaged picture under a key, such as "icons/coin".</summary>
    public static Sprite Load(string key) => Host.Current.Catalogue.Load<Sprite>(key);

    /// <summary>A WebP, PNG or JPEG file.</summary>
    public static Sprite FromFile(string path, float density = 1, string? key = null) => new(path, density, key ?? path);

    /// <summary>Marks the picture as wanted and, on a host with a display, decodes it off the main thread.</summary>
    public Task Prefetch()
    {
        LastUsed = host.Time;
        if (image is not null || !host.Options.HasDisplay) return Task.CompletedTask;
        return decoding ??= Task.Run(Decode);
    }

    /// <summary>The pixels, for this frame only: do not keep or dispose them.</summary>
    public SKImage ImageFor(Painter painter)
    {
        LastUsed = host.Time;
        if (image is not null) return image;

        // A picture that is wanted before its prefetch has ended is worth the wait: a gap would show as a flicker.
        image = decoding?.GetAwaiter().GetResult() ?? Decode();
        decoding = null;
        if (painter.Gpu is { } gpu && image.ToTextureImage(gpu, HasMipmaps, budgeted: true) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        return image;
    }

    internal void Unload()
    {
        if (decoding is { IsCompletedSuccessfully: true }) decoding.Result.Dispose();
        image?.Dispose();
        (image, decoding) = (null, null);
    }

    private SKCodec OpenCodec() => SKCodec.Create(Path) ?? throw new InvalidDataException($"{Path} is not a picture.");

    private SKSizeI ReadPixelSize()
    {
        using var codec = OpenCodec();
        return codec.Info.Size;
    }

    private SKImage Decode()
    {
        using var codec = OpenCodec();
        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
