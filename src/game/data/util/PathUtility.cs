namespace Tavrino.Utils;

/// <summary>Places within the data folder.</summary>
public static class PathUtility
{
    public static string RecordFilePath => Host.Current.Storage.PathOf("Record");
}
