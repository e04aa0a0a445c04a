namespace Glennor.Server;

/// <summary>
/// Lets links in to one port, up to a number in all and a share for each address. When the port is full, a newcomer takes the
/// place of the link that has waited longest without logging in, from the address that holds most such links; a link that has
/// logged in keeps its place.
/// </summary>
sealed class Door(int capacity, int perAddress)
{
    readonly Lock m_gate = new();
    readonly Dictionary<IPAddress, int> m_links = [];
    readonly Dictionary<IPAddress, LinkedList<Place>> m_waiting = [];
    int m_count;

    /// <summary>One link's place. Dropping it is how room is made for another.</summary>
    public sealed class Place(IPAddress address, Action drop)
    {
        public IPAddress Address => address;
        public Action Drop => drop;
        public LinkedListNode<Place>? Waiting { get; set; }
        public bool HasLeft { get; set; }
    }

    /// <summary>The link's place, or null if its address has its share already or every place is held by a player.</summary>
    public Place? TryEnter(IPAddress address, Action drop)
    {
        Place? evicted = null;
        Place place;
        lock (m_gate)
        {
            // This machine itself is the proxy of all others, or runs several games of its own.
            if (!IPAddress.IsLoopback(address) && m_links.GetValueOrDefault(address) >= perAddress)
                return null;
            if (m_count >= capacity && (evicted = LongestWaiting()) is null)
                return null;
            if (evicted is not null)
                LeaveLocked(evicted);

            place = new Place(address, drop);
            m_links[address] = m_links.GetValueOrDefault(address) + 1;
            m_count++;
            place.Waiting = Waiters(address).AddLast(place);
        }

        evicted?.Drop();
        return place;
    }

    /// <summary>It has logged in, and is never dropped to make room.</summary>
    public void Settle(Place place)
    {
        lock (m_gate)
            StopWaiting(place);
    }

    public void Leave(Place place)
    {
        lock (m_gate)
            LeaveLocked(place);
    }

    void LeaveLocked(Place place)
    {
        if (place.HasLeft)
            return;

        place.HasLeft = true;
        StopWaiting(place);
        m_count--;
        if (--m_links[place.Address] == 0)
            m_links.Remove(place.Address);
    }

    void StopWaiting(Place place)
    {
        if (place.Waiting is not { } node)
            return;

        node.List!.Remove(node);
        place.Waiting = null;
        if (m_waiting[place.Address].Count == 0)
            m_waiting.Remove(place.Address);
    }

    LinkedList<Place> Waiters(IPAddress address) =>
        m_waiting.TryGetValue(address, out var waiters) ? waiters : m_waiting[address] = new LinkedList<Place>();

    Place? LongestWaiting()
    {
        LinkedList<Place>? most = null;
        foreach (var waiters in m_waiting.Values)
        {
            if (most is null || waiters.Count > most.Count)
                most = waiters;
        }

        return most?.First?.Value;
    }
}
