using Newtonsoft.Json;

namespace Tavrino.Utils;

/// <summary>A text that is no JSON, or JSON of another kind than its asset is, as a copy cut short always is.</summary>
internal sealed class MalformedJsonException(string message, Exception? inner = null) : JsonException(message, inner);
