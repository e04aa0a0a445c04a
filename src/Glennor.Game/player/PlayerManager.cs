namespace Glennor.Game;

/// <summary>Who is in the run: one slot for the local human, one for the partner, and three for rivals.</summary>
public static class PlayerManager
{
    public enum PlayerType
    {
        Human_1 = 0,
        AI_1 = 1,
        COUNT = 2,
        Unregistered = 2,
        Human_2 = 3,
        Human_3 = 4,
        Human_4 = 5,
    }

    public enum PlayerGroup
    {
        Human,
        All,
    }

    static readonly Dictionary<PlayerType, Player> s_players = [];
    static readonly Dictionary<PlayerType, Attachment> s_attachments = [];
    static readonly List<Player> s_everyone = [];

    /// <summary>The local human, when there is one.</summary>
    public static readonly List<Player> s_humanPlayers = [];

    /// <summary>Everyone else.</summary>
    public static readonly List<Player> s_SynchumanPlayers = [];

    public static Player Spawn(Player newPlayerPrefab, Vector3 position, Quaternion rotation, PlayerType playerType)
    {
        var player = Pool.Spawn(newPlayerPrefab, position, rotation)!;
        player.PlayerData = null;
        RegisterPlayer(player, playerType);
        return player;
    }

    public static T SpawnReplacement<T>(Player oldPlayer, T newPlayerPrefab, Vector3 position, Quaternion rotation)
        where T : Player
    {
        var player = Pool.Spawn(newPlayerPrefab, position, rotation)!;
        ReplacePlayer(oldPlayer, player);
        return player;
    }

    public static void RegisterPlayer(Player player, PlayerType type)
    {
        s_players[type] = player;
        player.playerType = type;
        if (type == PlayerType.Human_1)
            Player.Instance = player;
        RefreshLists();
    }

    public static void RemovePlayer(PlayerType type)
    {
        s_attachments.Remove(type);
        if (!s_players.Remove(type, out var player))
            return;

        if (type == PlayerType.Human_1)
            Player.Instance = null;
        RefreshLists();
        if (player != null)
            Pool.Despawn(player.Owner);
    }

    public static Player? GetPlayer(PlayerType type) =>
        s_players.TryGetValue(type, out var player) && player != null ? player : null;

    /// <summary>The registry's own list, which changes with every change of form: walk it by index.</summary>
    public static List<Player> GetPlayers(PlayerGroup group) => group == PlayerGroup.Human ? s_humanPlayers : s_everyone;

    public static PlayerType GetPlayerType(Player? player)
    {
        foreach (var (type, holder) in s_players)
        {
            if (ReferenceEquals(holder, player))
                return type;
        }

        return PlayerType.Unregistered;
    }

    public static bool IsHumanPlayer(Player? player) => player?.playerType == PlayerType.Human_1;

    public static void ReplacePlayer(Player oldPlayer, Player newPlayer)
    {
        // Everyone's forms come from one pool, so the new object may last have been somebody else.
        var slot = GetPlayerType(oldPlayer);
        newPlayer.playerType = slot;
        newPlayer.PlayerData = oldPlayer.PlayerData;
        if (slot != PlayerType.Unregistered)
            RegisterPlayer(newPlayer, slot);
        if (Player.Instance == oldPlayer)
            Player.Instance = newPlayer;

        PlayerSkierManager.instance?.AddPlayer(oldPlayer);
        PlayerSkierManager.instance?.AddPlayer(newPlayer);
    }

    /// <summary>Parks the slot of a player that has been picked up.</summary>
    public static void ReplacePlayer(Player? player, Attachment attachment)
    {
        var slot = GetPlayerType(player);
        if (!s_players.Remove(slot))
            return;

        s_attachments[slot] = attachment;
        RefreshLists();
    }

    /// <summary>Gives a parked slot back to the player that has been put down.</summary>
    public static void ReplacePlayer(Attachment attachment, Player player)
    {
        player.playerType = PlayerType.Unregistered;
        foreach (var (slot, parked) in s_attachments)
        {
            if (parked != attachment)
                continue;

            s_attachments.Remove(slot);
            RegisterPlayer(player, slot);
            return;
        }
    }

    static void RefreshLists()
    {
        s_everyone.Clear();
        s_humanPlayers.Clear();
        s_SynchumanPlayers.Clear();
        foreach (var (type, player) in s_players)
        {
            s_everyone.Add(player);
            (type == PlayerType.Human_1 ? s_humanPlayers : s_SynchumanPlayers).Add(player);
        }
    }

    /// <summary>Players do not outlive their scene.</summary>
    internal static void Forget(Player player)
    {
        if (s_players.Remove(GetPlayerType(player)))
            RefreshLists();
        if (ReferenceEquals(Player.Instance, player))
            Player.Instance = null;
    }
}
