using Framework.DB;

namespace Tavrino.DB;

/// <summary>A table that has work to do whenever a new day begins, in play or while the game was closed.</summary>
public abstract class DailyTable<T>(Tables name) : BaseTable<T>(name) where T : class, IDataRecord, new()
{
    public override void PostInit()
    {
        // A day change found at start-up was announced before this table could listen.
        if (DataBase.TimeFilter.IsDayChangeWhenLogin()) OnDayChange();
        EventBus.Subscribe(EventTags.ON_DAY_CHANGE, OnDayChange);
    }

    public abstract void OnDayChange();
}
