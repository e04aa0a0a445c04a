namespace Glennor.Engine;

/// <summary>
/// Handlers called in the order they were added, as an event's are, for an event that objects of a pool join and leave all
/// the time: joining and leaving make no garbage, once a delegate is kept for the handler. As with an event, a call reaches
/// the handlers there were when it began, those that leave meanwhile too, and one added twice is removed from the end.
/// </summary>
public sealed class Listeners
{
    readonly Listeners<Action> m_handlers = new();

    public int Count => m_handlers.Count;

    public void Add(Action handler) => m_handlers.Add(handler);

    public void Remove(Action handler) => m_handlers.Remove(handler);

    /// <inheritdoc cref="Listeners{T}.Clear"/>
    public void Clear() => m_handlers.Clear();

    public void Invoke()
    {
        foreach (var handler in m_handlers.Calling())
            handler();
    }
}

/// <summary>
/// <see cref="Listeners"/> for handlers that take arguments: an event's accessors add and remove them, and whoever raises it
/// calls each of <see cref="Calling"/> in a <c>foreach</c>.
/// </summary>
public sealed class Listeners<T>
    where T : Delegate
{
    readonly List<T> m_handlers = [];
    T[] m_calling = [];
    bool m_inCall;

    public int Count => m_handlers.Count;

    public void Add(T? handler)
    {
        if (handler == null)
            return;
        m_handlers.Add(handler);

        // Room for a call is made as handlers join, not when one is made in play. A call under way keeps the list it took.
        if (m_calling.Length < m_handlers.Count)
            m_calling = new T[m_handlers.Capacity];
    }

    public void Remove(T? handler)
    {
        if (handler == null)
            return;
        var index = m_handlers.LastIndexOf(handler);
        if (index >= 0)
            m_handlers.RemoveAt(index);
    }

    /// <summary>Drops every handler, for a host that runs one game after another in a process.</summary>
    public void Clear() => m_handlers.Clear();

    /// <summary>The handlers there are now, in order; the <c>foreach</c> that walks them ends the call.</summary>
    public Call Calling()
    {
        var count = m_handlers.Count;
        if (count == 0)
            return default;

        // A call made from within a call takes a list of its own.
        var calling = m_inCall ? new T[count] : m_calling.Length >= count ? m_calling : m_calling = new T[count];
        m_handlers.CopyTo(calling);
        var outer = m_inCall;
        m_inCall = true;
        return new Call(this, calling, count, outer);
    }

    /// <summary>One call of the handlers, to be walked once.</summary>
    public struct Call : IDisposable
    {
        readonly Listeners<T>? m_owner;
        readonly T[] m_calling;
        readonly int m_count;
        readonly bool m_outer;
        int m_index;

        internal Call(Listeners<T> owner, T[] calling, int count, bool outer)
        {
            m_owner = owner;
            m_calling = calling;
            m_count = count;
            m_outer = outer;
            m_index = -1;
        }

        public readonly T Current => m_calling[m_index];

        public readonly Call GetEnumerator() => this;

        public bool MoveNext() => ++m_index < m_count;

        public readonly void Dispose()
        {
            if (m_owner == null)
                return;
            m_owner.m_inCall = m_outer;
            if (!m_outer)
                Array.Clear(m_calling, 0, m_count);
        }
    }
}
