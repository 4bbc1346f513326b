using System.Text.Json;

namespace Tavrino.NativeCore;

/// <summary>The runtime's own serialiser, set to read and write plain records of public fields.</summary>
public sealed class RecordJsonConvert : IJsonConvert
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public T? ToObject<T>(string content) => JsonSerializer.Deserialize<T>(content, Options);

    public string ToString<T>(T value) => JsonSerializer.Serialize(value, Options);
}
