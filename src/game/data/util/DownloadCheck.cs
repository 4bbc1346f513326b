using Tavrino.Configs;
using Tavrino.Map;

namespace Tavrino.Utils;

/// <summary>Refuses a downloaded table or map that loading would refuse, before it replaces a good one.</summary>
internal static class DownloadCheck
{
    /// <inheritdoc cref="AssetCheck"/>
    public static string? Problem(AssetItemModel item, string text)
    {
        try
        {
            if (item.type == "maps") MapLoader.CheckPlayable(item.name, text);
            else Config.Check(item.name, text);
            return null;
        }
        catch (Exception error)
        {
            // Whatever the checks trip over, the download is not what they expect, and loading would trip too.
            return error.Message;
        }
    }
}
