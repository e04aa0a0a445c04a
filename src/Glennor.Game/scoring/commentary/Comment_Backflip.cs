namespace Glennor.Game;

/// <summary>On landing enough flips in one jump.</summary>
public sealed class Comment_Backflip : Comment
{
    public int requiredConsecutiveCount = 1;

    readonly Stunt_Backflip.OnBackflipLandedDelegate m_onBackflipLanded;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_Backflip() => m_onBackflipLanded = OnBackflipLanded;

    protected override void OnEnable() => Stunt_Backflip.OnBackflipLanded += m_onBackflipLanded;

    protected override void OnDisable() => Stunt_Backflip.OnBackflipLanded -= m_onBackflipLanded;

    void OnBackflipLanded(Player player, int consecutiveCount) => SpeakIf(player, consecutiveCount >= requiredConsecutiveCount);
}
