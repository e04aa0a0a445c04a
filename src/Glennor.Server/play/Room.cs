namespace Glennor.Server;

/// <summary>Two to four players who wait for one race and then run it. Whoever has been in it longest owns it.</summary>
sealed class Room(int id, string description, int capacity, int gameMode)
{
    public const int FewestRacers = 2;
    public const int MostRacers = 4;

    readonly List<Peer> m_members = [];
    readonly List<string> m_finishers = [];

    public int Id => id;
    public bool IsRacing { get; private set; }
    public bool IsEmpty => m_members.Count == 0;
    public bool IsOpen => !IsRacing && m_members.Count < capacity;

    public RoomInfo Summary => new()
    {
        id = id,
        count = m_members.Count,
        describe = description,
        gamemode = gameMode,
        maxplayer = capacity,
        status = IsRacing ? 1 : 0,
    };

    public MsgGetRoomInfo Details => new()
    {
        serverdescription = description,
        players = [.. m_members.Select((member, seat) => new PlayerDataInfo
        {
            id = member.Account!.Id,
            name = member.Account.Name,
            isOwner = seat == 0 ? 1 : 0,
            roomNum = id,
            roomid = id,
        })],
    };

    public void Add(Peer peer)
    {
        m_members.Add(peer);
        peer.Room = this;
        Tell(Details);
    }

    public void Remove(Peer peer)
    {
        m_members.Remove(peer);
        peer.Room = null;
        Tell(Details);
    }

    public bool TryStart(Peer starter)
    {
        if (IsRacing || m_members.Count < FewestRacers || starter != m_members[0])
            return false;

        IsRacing = true;
        var lineUp = m_members.Select(member => new HumanInfo { id = member.Account!.Id, name = member.Account.Name });
        Tell(new MsgEnterBattle { humans = [.. lineUp] });
        return true;
    }

    /// <summary>
    /// Passes a position on under the sender's true id. In a close finish each game sees itself cross first, so the order in
    /// which they are heard here decides, and a finisher gets that one message back to learn its own place.
    /// </summary>
    public void Relay(Peer sender, MsgSyncPlayer position)
    {
        if (!IsRacing)
            return;

        position.id = sender.Account!.Id;
        var finishesNow = position.Meters >= Service.RaceMeters && !m_finishers.Contains(position.id);
        if (finishesNow)
            m_finishers.Add(position.id);
        position.Place = m_finishers.IndexOf(position.id) + 1;
        Tell(position, except: finishesNow ? null : sender);
    }

    void Tell(MsgBase message, Peer? except = null)
    {
        var frame = Frames.Build(message);
        foreach (var member in m_members)
        {
            if (member != except)
                member.Send(frame);
        }
    }
}
