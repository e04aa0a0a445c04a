namespace Glennor.Engine;

/// <summary>
/// Handlers called in the order they were added, as an event's are, for an event that objects of a pool join and leave all
/// the time: joining and leaving make no garbage, once a delegate is kept for the handler. As with an event, a call reaches
/// the handlers there were when it began, those that leave meanwhile too, and one added twice is removed from the end.
/// </summary>
public sealed class Listeners
{
    readonly List<Action> m_handlers = [];
    Action[] m_calling = [];
    bool m_inCall;

    public int Count => m_handlers.Count;

    public void Add(Action handler) => m_handlers.Add(handler);

    public void Remove(Action handler)
    {
        var index = m_handlers.LastIndexOf(handler);
        if (index >= 0)
            m_handlers.RemoveAt(index);
    }

    public void Invoke()
    {
        var count = m_handlers.Count;
        if (count == 0)
            return;

        // A call made from within a call takes a list of its own.
        var calling = m_inCall ? new Action[count] : m_calling.Length >= count ? m_calling : m_calling = new Action[count];
        m_handlers.CopyTo(calling);
        var outer = m_inCall;
        m_inCall = true;
        try
        {
            for (var i = 0; i < count; i++)
                calling[i]();
        }
        finally
        {
            m_inCall = outer;
            if (!outer)
                Array.Clear(calling, 0, count);
        }
    }
}
