/*
 * Decodes the packaged audio files and checks the samples themselves: the peak of each file in the
 * folder, and the length and loop seam of the home music.
 */
namespace Marvolen.Tests.Game.Shell;

/// <summary>The committed audio files, as the engine's own decoder reads them.</summary>
public sealed class PackagedSoundTests
{
    private static readonly string Folder = Path.Combine(Catalogue.FindPackagedFolder(), "audio");

    [Fact]
    public async Task EverySoundIsAudibleAndHasHeadroom()
    {
        foreach (var file in Directory.GetFiles(Folder))
        {
            // Widening to float first matters for a sample of -32768, on which Math.Abs throws
            // when it is given a short.
            var peak = (await Decode(file)).Values.Max(value => Math.Abs((float)value)) / short.MaxValue;
            Assert.True(peak is > 0.1f and < 0.8f, $"{Path.GetFileName(file)} peaks at {peak}.");
        }
    }

    [Fact]
    public async Task TheMusicLoopsWithoutAClick()
    {
        var music = await Decode(Path.Combine(Folder, "home_bgm.ogg"));

        Assert.True(music.Seconds >= 30);
        // When looping, the last frame is followed by the first, so a jump between them would be
        // heard.
        Assert.InRange(Vector2.Distance(music.At(music.Frames - 1), music.At(0)), 0, 0.01f);
    }

    private static async Task<Samples> Decode(string file)
    {
        var sound = Sound.FromFile(file);
        await sound.Prefetch();
        return sound.Decoded!;
    }
}
