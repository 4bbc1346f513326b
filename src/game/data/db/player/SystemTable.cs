/*
 * Exposes fields of the settings record as properties: a read goes straight to the record, and a
 * write goes through Edit, which marks the table dirty so that a later Save writes it. The two
 * audio switches also dispatch an event, after the new value is stored, so a handler that reads
 * the property back sees it.
 */
using Framework.DB;

namespace Tavrino.DB;

/// <summary>The player's settings and the developer switches.</summary>
public sealed class SystemTable() : BaseTable<SystemRecord>(Tables.System)
{
    public bool SoundOn
    {
        get => Record.SoundOn;
        set
        {
            Edit().SoundOn = value;
            EventBus.Dispatch(EventTags.Audio_SOUND_STATE_CHANGE);
        }
    }

    public bool MusicOn
    {
        get => Record.MusicOn;
        set
        {
            Edit().MusicOn = value;
            EventBus.Dispatch(EventTags.Audio_BGM_STATE_CHANGE);
        }
    }

    public bool ShakeOn { get => Record.ShakeOn; set => Edit().ShakeOn = value; }

    public bool IsOperateAreaInLeft { get => Record.IsOperateAreaInLeft; set => Edit().IsOperateAreaInLeft = value; }

    public bool UnlockAllLevel { get => Record.UnlockAllLevel; set => Edit().UnlockAllLevel = value; }

    public bool SkipAd { get => Record.skipAd; set => Edit().skipAd = value; }

    public bool SkipNetwork { get => Record.skipNetwork; set => Edit().skipNetwork = value; }

    /// <summary>
    /// Not checked here: a value outside the record's range is brought into it when the table is
    /// saved.
    /// </summary>
    public float RenderScale { get => Record.RenderScale; set => Edit().RenderScale = value; }
}
