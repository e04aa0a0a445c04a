namespace Glennor.Game;

// The price, and the dated discount on it.
public partial class Item
{
    const int EveryYear = -1;
    const int DiscountAhead = 12;

    /// <summary>In coins; for a product, in the online currency.</summary>
    public int cost;

    /// <summary>Negative, there is no discount.</summary>
    public int discountCost = -1;

    /// <summary>The window runs from the first moment of its start day to the first moment of its end day, in local time.</summary>
    public int discountYear = EveryYear, discountMonthStart, discountDayStart, discountMonthEnd, discountDayEnd;

    bool m_discountInForce;

    public int CurrentCost => m_discountInForce ? discountCost : cost;

    public bool IsDiscounted => discountCost == CurrentCost;

    public string NotificationKey => field ??= Name + "_notification";

    public virtual void Init() => m_discountInForce = false;

    /// <summary>Throws for a day that some year lacks, here rather than whenever the price is worked out.</summary>
    public void SetDiscount(int price, (int Month, int Day) start, (int Month, int Day) end, int year = EveryYear)
    {
        const int CommonYear = 2001;
        (discountCost, discountYear) = (price, year);
        (discountMonthStart, discountDayStart) = start;
        (discountMonthEnd, discountDayEnd) = end;
        _ = WindowStartingIn(year == EveryYear ? CommonYear : year);
    }

    public void RefreshCurrentCost()
    {
        m_discountInForce = false;
        if (discountCost < 0)
            return;

        var now = Application.Now;
        var window = Unlocked ? null : UnfinishedWindow(now);
        m_discountInForce = now >= window?.Start;
        if (now < window?.Start)
            StoredSettings.SetInt(NotificationKey, DiscountAhead);
        else
            ClearDiscountNotification();
    }

    public void ClearDiscountNotification() => StoredSettings.DeleteKey(NotificationKey);

    (DateTime Start, DateTime End)? UnfinishedWindow(DateTime now)
    {
        // Last year's window may reach over New Year into this one.
        var (first, last) = discountYear == EveryYear ? (now.Year - 1, now.Year + 1) : (discountYear, discountYear);
        for (var year = first; year <= last; year++)
        {
            if (WindowStartingIn(year) is var window && now <= window.End)
                return window;
        }

        return null;
    }

    (DateTime Start, DateTime End) WindowStartingIn(int year)
    {
        var spansNewYear = (discountMonthStart, discountDayStart).CompareTo((discountMonthEnd, discountDayEnd)) > 0;
        return (new DateTime(year, discountMonthStart, discountDayStart),
            new DateTime(spansNewYear ? year + 1 : year, discountMonthEnd, discountDayEnd));
    }
}
