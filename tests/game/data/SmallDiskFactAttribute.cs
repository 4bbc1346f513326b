namespace Marvolen.Tests.Game.Data;

/// <summary>A test that needs a <see cref="SmallDisk"/>, skipped where none can be mounted, with the reason.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } reason) Skip = $"No small disk can be mounted here: {reason}";
    }
}
