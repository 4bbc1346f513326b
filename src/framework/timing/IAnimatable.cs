namespace Framework.Utilities;

/// <summary>Something that is advanced once a frame.</summary>
public interface IAnimatable
{
    void AdvanceTime();
}
