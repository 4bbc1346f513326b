namespace Tavrino.Utils;

/// <summary>Places within the data folder. Only the record folder is ever filled in, and nothing reads it.</summary>
/// <remarks>Each host, a started application, has its own folder, so each keeps its own values.</remarks>
public sealed class PathUtility
{
    private const string RecordFolder = "Record";

    private static readonly PerHost<string> DataPath = new(() => "");
    private static readonly PerHost<string> PersistentDataPath = new(() => "");
    private static readonly PerHost<string> StreamingPath = new(() => "");
    private static readonly PerHost<string> RecordPath = new(() => "");

    public PathUtility() => recordFilePath = RecordFolderPath;

    public static string dataPath { get => DataPath.Value; set => DataPath.Value = value; }

    public static string persistentDataPath { get => PersistentDataPath.Value; set => PersistentDataPath.Value = value; }

    public static string streamingPath { get => StreamingPath.Value; set => StreamingPath.Value = value; }

    public static string recordFilePath { get => RecordPath.Value; set => RecordPath.Value = value; }

    /// <summary>The record folder, filled in on first asking.</summary>
    public static string RecordFilePath
    {
        get
        {
            if (recordFilePath.Length == 0) recordFilePath = RecordFolderPath;
            return recordFilePath;
        }
    }

    private static string RecordFolderPath => Host.Current.Storage.PathOf(RecordFolder);
}
