using Tavrino.Configs;
using Tavrino.Map;

namespace Tavrino.Utils;

/// <summary>Refuses a downloaded table or map that loading would refuse, before it replaces a good one.</summary>
internal static class DownloadCheck
{
    /// <inheritdoc cref="AssetCheck"/>
    public static AssetProblem? Problem(AssetItemModel item, string text)
    {
        try
        {
            if (item.type == "maps") MapLoader.CheckPlayable(item.name, text);
            else Config.Check(item.name, text);
            return null;
        }
        catch (MalformedJsonException error)
        {
            // Loading reads every table and map as JSON of its kind first. What fails there is not the asset at all, as a
            // copy cut short never is: the transfer is to blame, not the version on offer.
            return AssetProblem.Malformed(error.Message);
        }
        catch (Exception error)
        {
            // Whatever the checks trip over, the download is not what they expect, and loading would trip too.
            return AssetProblem.Refused(error.Message);
        }
    }
}
