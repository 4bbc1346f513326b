using Newtonsoft.Json;

namespace Tavrino.NativeCore;

/// <summary>The JSON library with its default settings.</summary>
public sealed class DefaultJsonConvert : IJsonConvert
{
    public T? ToObject<T>(string content) => JsonConvert.DeserializeObject<T>(content);

    public string ToString<T>(T value) => JsonConvert.SerializeObject(value);
}
