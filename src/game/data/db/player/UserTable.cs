/*
 * Gives access to the player's identity and totals, which live in the user record and are changed
 * through Edit. Stars and crowns only pass through Counters.Plus, which holds them between 0 and
 * the largest int, and each new total is logged as an event.
 */
using Framework.DB;
using Tavrino.NativeCore.Event;

namespace Tavrino.DB;

/// <summary>The player's identity, totals and guides.</summary>
public sealed partial class UserTable() : BaseTable<UserRecord>(Tables.User)
{
    public const int CurrentVersionCode = 27;

    /// <summary>This run is the very first start.</summary>
    public bool IsNewUser { get; private set; }

    public string Uuid => Record.Uuid;

    public string NickName => Record.NickName;

    public int Stars => Record.Stars;

    public int Crowns => Record.Crowns;

    public int AvatarId { get => Record.AvatarId; set => Edit().AvatarId = value; }

    public int RollBackGuideTimes { get => Record.RollBackGuideTimes; set => Edit().RollBackGuideTimes = value; }

    public override void FirstInit()
    {
        base.FirstInit();
        // Must follow the base call, which replaces the record. A loaded save keeps the version it
        // was created with.
        Record.Version_Register = CurrentVersionCode;
    }

    public void SetAsNewUser() => IsNewUser = true;

    public int GetRegisterVersionCode() => Record.Version_Register;

    public void IncreaseStars(int value) =>
        EventManager.INSTANCE.LogUserStar(Edit().Stars = Counters.Plus(Record.Stars, value));

    public void IncreaseCrowns(int value) =>
        EventManager.INSTANCE.LogUserCrown(Edit().Crowns = Counters.Plus(Record.Crowns, value));

    /// <summary>Forgets the player, and saves that at once.</summary>
    public void Reset()
    {
        // The new record brings a new Uuid and guest name. Replacing it bypasses Edit, so the
        // dirty flag is set by hand for Save.
        Record = new UserRecord();
        IsDirty = true;
        Save();
    }
}
