namespace Marvolen.Engine.Drawing;

/// <summary>The packaged weights of the Latin typeface.</summary>
public enum FontWeight
{
    Medium,
    SemiBold,
    Bold,
}
