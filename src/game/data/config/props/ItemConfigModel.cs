/*
 * Carries one item row, which lookups match by type and itemId; ToString turns null texts into
 * empty ones and escapes them before they join the log line.
 */
using Tavrino.Configs;

namespace Tavrino.ConfigModels;

/// <summary>A row that describes an inventory item.</summary>
public sealed class ItemConfigModel : ConfigModel
{
    public int itemId;
    public ItemType type;
    public string? name;
    public string? icon;
    public string? description;
    public long timeLimit;

    public override string ToString() =>
        $"type = {type}, itemId = {itemId}, name = {LogText.Escape(name ?? "")}, icon = {LogText.Escape(icon ?? "")}, "
        + $"timeLimit = {timeLimit}, description = {LogText.Escape(description ?? "")}.";
}
