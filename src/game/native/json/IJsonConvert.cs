namespace Tavrino.NativeCore;

/// <summary>Turns objects into JSON text and back.</summary>
public interface IJsonConvert
{
    T? ToObject<T>(string content);

    string ToString<T>(T value);
}
