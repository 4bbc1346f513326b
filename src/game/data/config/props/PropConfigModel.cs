using Tavrino.Configs;

namespace Tavrino.ConfigModels;

/// <summary>One prop: its kind, the terms of its name and description, and its sprite in the prop atlas.</summary>
public sealed class PropConfigModel : ConfigModel
{
    private const int WholeBattle = -1;

    public PropType type;
    public string? name;
    public string? icon;
    public string? description;
    [Within(long.MinValue, long.MaxValue)] public long validTime;

    public int propId => Id;

    /// <summary>How many rounds a use lasts: 0 for an instant effect, -1 for the whole battle.</summary>
    public int round => type switch
    {
        PropType.HP or PropType.HAND => 0,
        PropType.EXTENDSION_LINE => WholeBattle,
        _ => 1,
    };

    public override string ToString() =>
        $"type = {type}, propId = {propId}, name = {LogText.Escape(name ?? "")}, "
        + $"icon = {LogText.Escape(icon ?? "")}, validTime = {validTime}, "
        + $"description = {LogText.Escape(description ?? "")}.";
}
