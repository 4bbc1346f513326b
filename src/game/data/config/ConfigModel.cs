using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Tavrino.Configs;

/// <summary>A row of a configuration table. Each public field is a key, and its initial value the default.</summary>
public abstract class ConfigModel
{
    public int Id { get; set; }

    protected virtual string IdKey => "id";

    public static T From<T>(JObject json) where T : ConfigModel, new()
    {
        var row = new T();
        row.Parse(json);
        return row;
    }

    /// <summary>Fills the row from one object of its asset.</summary>
    public virtual void Parse(JObject json)
    {
        Id = json.GetInt32(IdKey);
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(this, Read(json, field.Name, field.FieldType, field.GetValue(this)));
    }

    private static object? Read(JObject json, string key, Type type, object? fallback) => fallback switch
    {
        int number => json.GetInt32(key, number),
        long number => json.GetLong(key, number),
        float number => json.GetFloat(key, number),
        bool flag => json.GetBool(key, flag),
        Enum choice => Enum.ToObject(type, json.GetInt32(key, Convert.ToInt32(choice))),
        _ when type == typeof(string) => json.GetString(key, (string?)fallback),
        _ => json.GetT(key, type, fallback),
    };
}
