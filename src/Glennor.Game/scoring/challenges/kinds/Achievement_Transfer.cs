namespace Glennor.Game;

/// <summary>Mounting rides in a given order, without being set down on the ground in between.</summary>
public sealed class Achievement_Transfer : Achievement_Count
{
    /// <summary>One entry for each step of the chain; an empty one takes any ride.</summary>
    public string[] mountCategories = [];

    public bool airOnly;

    protected override void OnEnable()
    {
        Player.OnPlayerMount += OnMount;
        Player.OnPlayerDismount += OnDismount;
        SkiGameManager.Instance.OnPlayerSpawn += OnPlayerSpawn;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerMount -= OnMount;
        Player.OnPlayerDismount -= OnDismount;
        SkiGameManager.Instance?.OnPlayerSpawn -= OnPlayerSpawn;
    }

    void OnMount(Player previousPlayer, Player mountedPlayer)
    {
        var grounded = previousPlayer.IsOnGround || mountedPlayer.IsOnGround;
        if (!(airOnly && grounded) && CheckMountCategory(mountedPlayer, mountCategories[Count]))
            IncrementCount();
        else
            ResetCount();
    }

    void OnDismount(PlayerSkierMounted mountedPlayer, Player newPlayer)
    {
        if (newPlayer.IsHuman && mountedPlayer.IsOnGround)
            ResetCount();
    }

    void OnPlayerSpawn(Player player) => CountIf(player.IsHuman && CheckMountCategory(player, mountCategories[0]));
}
