namespace Glennor.Game;

/// <summary>On carrying enough passengers of some kinds.</summary>
public sealed class Comment_Attach : Comment
{
    public List<string> categories = [];
    public int requiredAttachmentCount = 1;
    public string requiredMountCategory = "";

    readonly Player.OnAttachDelegate m_onAttach;
    readonly Player.OnMountDelegate m_onMount;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_Attach()
    {
        m_onAttach = OnAttach;
        m_onMount = OnMount;
    }

    protected override void OnEnable()
    {
        Player.OnPlayerAttach += m_onAttach;
        Player.OnPlayerMount += m_onMount;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerAttach -= m_onAttach;
        Player.OnPlayerMount -= m_onMount;
    }

    void OnAttach(Player player, Attachment attachment) => SpeakIf(player, IsListed(attachment) && CheckPlayer(player));

    void OnMount(Player previousPlayer, Player mountedPlayer) => SpeakIf(mountedPlayer, CheckPlayer(mountedPlayer));

    bool IsListed(Attachment? attachment) => attachment != null && categories.Contains(attachment.attachmentCategory);

    bool CheckPlayer(Player player) =>
        Achievement.CheckMountCategory(player, requiredMountCategory) && ListedCount(player) >= requiredAttachmentCount;

    // A loop, as a closure would make garbage at every mount.
    int ListedCount(Player player)
    {
        var count = 0;
        foreach (var node in player.attachNodes)
        {
            if (IsListed(node.Attachment))
                count++;
        }

        return count;
    }
}
