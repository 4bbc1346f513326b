/*
 * Sends far more events than the analytics file may hold, then checks that the folder stays small,
 * that each line parses and that the newest event is last.
 */
using Marvolen.Companion;
using Newtonsoft.Json.Linq;

namespace Marvolen.Tests.Companion;

/// <summary>The analytics file.</summary>
public sealed class EventHelperTests
{
    [Fact]
    public void TheFileStaysBoundedAndEveryLineIsJsonWhateverIsSent()
    {
        using var folder = new TemporaryFolder();
        using (var rig = new Rig(dataFolder: folder.Path))
        {
            // At over a hundredth of the capacity each, 550 events exceed five times the capacity,
            // so older ones have to go.
            var notJson = "two\nlines " + new string('x', EventHelper.CapacityBytes / 100);
            for (var i = 0; i < 550; i++)
                rig.Host.Bridge.Call("com.zuv.zuv_library.event.EventHelper", "LogEvent", $"event_{i}", notJson);
        }

        var bytes = new DirectoryInfo(folder.Path).GetFiles().Sum(file => file.Length);
        Assert.InRange(bytes, 1, 2 * EventHelper.CapacityBytes);
        var lines = File.ReadLines(Path.Combine(folder.Path, EventHelper.FileName)).Select(JObject.Parse).ToList();
        Assert.Equal("event_549", (string?)lines[^1]["name"]);
    }
}
