namespace Framework.Services;

/// <summary>Named files of keyed values, and the place for partly downloaded files.</summary>
public sealed class StorageService
{
    private readonly FileStore store = Host.Current.Storage;
    private readonly Dictionary<string, FileStorage> _storages = [];

    public FileStorage Default => Get("__DefaultDB__");

    public FileStorage Get(string filePath)
    {
        if (!_storages.TryGetValue(filePath, out var storage))
            _storages[filePath] = storage = new FileStorage(new KeyValueFile(store, filePath));
        return storage;
    }

    /// <summary>Writes every file that has been asked for so far.</summary>
    public void Sync()
    {
        foreach (var storage in _storages.Values) storage.Sync();
    }

    /// <summary>The temporary file that belongs to an address. Any thread may ask.</summary>
    public string TempPath(string url) =>
        store.PathToWrite(Path.Combine("Temp", $"{EncryptUtils.Md5Encrypt(url)}.tmp"));

    /// <summary>Keyed values that stay in memory until <see cref="Sync"/> writes them.</summary>
    public sealed class FileStorage(KeyValueFile file)
    {
        public T Load<T>(string key, T defaultValue) => file.Get(key, defaultValue);

        public void Save<T>(string key, T value) => file.Set(key, value);

        public bool HasKey(string key) => file.Contains(key);

        public void Delete(string key) => file.Remove(key);

        public void Sync() => file.Sync();
    }
}
