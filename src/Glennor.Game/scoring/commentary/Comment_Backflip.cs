namespace Glennor.Game;

/// <summary>On landing enough flips in one jump.</summary>
public sealed class Comment_Backflip : Comment
{
    public int requiredConsecutiveCount = 1;

    protected override void OnEnable() => Stunt_Backflip.OnBackflipLanded += OnBackflipLanded;

    protected override void OnDisable() => Stunt_Backflip.OnBackflipLanded -= OnBackflipLanded;

    void OnBackflipLanded(Player player, int consecutiveCount) => SpeakIf(player, consecutiveCount >= requiredConsecutiveCount);
}
