using Tavrino.ConfigModels;

namespace Tavrino.PlayCore.Props;

/// <summary>One use of a prop.</summary>
public sealed class PropUseRecordData
{
    public UsePropChannel channel;
    public PropType type;

    /// <summary>The prop's configuration row. The records of a round have none.</summary>
    public PropConfigModel? info;

    /// <summary>The path of the hand, if this use lifted a ball.</summary>
    public TakeBallFingerData? fingerData;

    /// <summary>The screen point from which the prop's effect flies.</summary>
    public Vector2 startPos;
}
