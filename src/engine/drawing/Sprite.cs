using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>
/// A baked picture. Its pixels are decoded when they are first wanted, no finer than the display can show them, and
/// may be dropped while unused.
/// </summary>
public sealed class Sprite
{
    /// <summary>A picture may be drawn this much larger than its pixels before finer ones are decoded.</summary>
    private const float UnnoticedStretch = 1.15f;

    /// <summary>What a rehearsal is given to draw with.</summary>
    private static readonly Lazy<SKImage> StandIn = new(() => SKImage.Create(new SKImageInfo(1, 1)));

    private readonly Host host = Host.Current;
    private SKSizeI? pixelSize;
    private Task<SKImage>? decoding;
    private SKImage? image;

    /// <summary>What the file's sides are divided by in decoding. It only ever falls.</summary>
    private float reduction = float.PositiveInfinity;

    private Sprite(string path, float density, string key) => (Path, Density, Key) = (path, density, key);

    public string Key { get; }

    public string Path { get; }

    /// <summary>The file's pixels for each screen unit.</summary>
    public float Density { get; }

    /// <summary>The size in screen units.</summary>
    public Vector2 Size => new Vector2(PixelSize.Width, PixelSize.Height) / Density;

    /// <summary>Pictures baked at less than double density are never shrunk far enough to need mipmaps.</summary>
    public SKSamplingOptions Sampling =>
        new(SKFilterMode.Linear, HasMipmaps ? SKMipmapMode.Nearest : SKMipmapMode.None);

    /// <summary>The part that is not transparent, in units from the top left. Known once it has been decoded.</summary>
    internal SKRect Ink { get; private set; }

    internal double LastUsed { get; private set; }

    /// <summary>Whether its pixels are on the graphics card.</summary>
    public bool IsOnCard => image is { IsTextureBacked: true };

    /// <summary>Four bytes for each pixel, and about one more for its share of the mipmaps.</summary>
    internal long BytesHeld => image is null && decoding is null
        ? 0
        : (long)((HasMipmaps ? 5 : 4) * (PixelSize.Width / reduction) * (PixelSize.Height / reduction));

    private bool HasMipmaps => Density >= 2;

    private SKSizeI PixelSize => pixelSize ??= ReadPixelSize();

    /// <summary>The packaged picture under a key, such as "icons/coin".</summary>
    public static Sprite Load(string key) => Host.Current.Catalogue.Load<Sprite>(key);

    /// <summary>A WebP, PNG or JPEG file.</summary>
    public static Sprite FromFile(string path, float density = 1, string? key = null) =>
        new(path, density, key ?? path);

    /// <summary>Marks the picture as wanted and, on a host with a display, decodes it off the main thread.</summary>
    public Task Prefetch() => Prefetch(host.PixelsPerUnit);

    /// <summary>Enough pixels for drawing each of the picture's units that many pixels wide.</summary>
    private Task Prefetch(float pixelsPerUnit)
    {
        LastUsed = host.Time;
        if (!host.Options.HasDisplay) return Task.CompletedTask;

        var divisor = Refine(Math.Max(pixelsPerUnit, host.PixelsPerUnit));
        if (image is not null) return Task.CompletedTask;

        return decoding ??= Task.Run(() => Decode(divisor));
    }

    /// <summary>All of the file's pixels, for this frame only: do not keep or dispose them.</summary>
    public SKImage ImageFor(Painter painter) => ImageFor(painter, Density);

    /// <summary>Enough pixels for drawing each of the picture's units that many pixels wide.</summary>
    internal SKImage ImageFor(Painter painter, float pixelsPerUnit)
    {
        if (painter.IsRehearsal && !IsReadyFor(painter, pixelsPerUnit)) return StandIn.Value;

        LastUsed = host.Time;

        // Never coarser than for its own size, or a picture that grows from nothing would be decoded over and over.
        var divisor = Refine(Math.Max(pixelsPerUnit, host.PixelsPerUnit));
        if (image is { IsTextureBacked: true } && painter.Gpu is null) Unload();

        // A picture that is wanted before its prefetch has ended is worth the wait: a gap would show as a flicker.
        image = painter.Adopt(image ?? decoding?.GetAwaiter().GetResult() ?? Decode(divisor), HasMipmaps);
        decoding = null;
        return image;
    }

    /// <summary>Asks for the pixels and, once they are there, puts them on the rehearsing painter's graphics card.</summary>
    internal void Rehearse(Painter painter, float pixelsPerUnit)
    {
        if (IsReadyFor(painter, pixelsPerUnit) && (image is { IsTextureBacked: true } || painter.MayPrepare()))
        {
            ImageFor(painter, pixelsPerUnit);
        }
    }

    internal void Unload()
    {
        if (decoding is { IsCompletedSuccessfully: true }) decoding.Result.Dispose();
        image?.Dispose();
        (image, decoding) = (null, null);
    }

    /// <summary>Drops pixels that are too coarse for a use, and returns the reduction to decode with.</summary>
    /// <remarks>
    /// In steps of half an octave: most pictures are baked at one and a half or three times the screen's units, and
    /// whole octaves would hold 2.25 times the pixels that a display of the screen's own size shows.
    /// </remarks>
    private float Refine(float pixelsPerUnit)
    {
        const float StepsPerOctave = 2;
        var room = MathF.Log2(Density * UnnoticedStretch / pixelsPerUnit);
        var steps = Math.Clamp(MathF.Floor(room * StepsPerOctave), 0, 2 * StepsPerOctave);
        var allowed = MathF.Pow(2, steps / StepsPerOctave);
        if (allowed >= reduction) return reduction;

        Unload();
        return reduction = allowed;
    }

    private SKCodec OpenCodec() => SKCodec.Create(Path) ?? throw new InvalidDataException($"{Path} is not a picture.");

    /// <summary>Whether a rehearsal can have the pixels at once. Either way, it learns of their decoding.</summary>
    private bool IsReadyFor(Painter painter, float pixelsPerUnit)
    {
        var decoded = Prefetch(pixelsPerUnit);
        painter.Expect(decoded);
        return painter.Gpu is not null && decoded.IsCompletedSuccessfully;
    }

    private SKSizeI ReadPixelSize()
    {
        using var codec = OpenCodec();
        return codec.Info.Size;
    }

    private SKImage Decode(float divisor)
    {
        using var codec = OpenCodec();
        var size = codec.GetScaledDimensions(1f / divisor);
        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, alpha);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"{Path} is damaged.");
        Ink = bitmap.VisiblePart(Size);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
