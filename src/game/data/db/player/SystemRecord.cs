using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "System" file: the player's settings and the developer switches.</summary>
public sealed class SystemRecord : IDataRecord
{
    public bool SoundOn = true;
    public bool MusicOn = true;
    public bool ShakeOn = true;
    public string LangCode = Host.Current.Terms.Language;
    public bool IsOperateAreaInLeft;
    public bool UnlockAllLevel;
    public bool skipAd;
    public bool skipNetwork;

    /// <summary>0 until one has been chosen.</summary>
    [Between(0, MostRenderScale)]
    public float RenderScale;

    /// <summary>Beyond it the table's picture would take more memory than the device has.</summary>
    private const double MostRenderScale = 2;
}
