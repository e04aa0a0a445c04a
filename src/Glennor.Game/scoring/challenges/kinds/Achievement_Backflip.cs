namespace Glennor.Game;

/// <summary>Landing backflips: so many in one jump, perhaps in a cave or off a certain kind of line.</summary>
public sealed class Achievement_Backflip : RiderCountAchievement
{
    public int requiredConsecutiveCount = 1;
    public bool requiresCaves;
    public string requiredLineCategory = "";

    // What the skier last took off from, and what it touches now.
    string m_lastLineCategory = "";
    string m_nextLineCategory = "";

    protected override void OnEnable()
    {
        m_lastLineCategory = m_nextLineCategory = "";
        Stunt_Backflip.OnBackflipLanded += OnBackflipLanded;
        Player.OnPlayerContact += OnContact;
        Player.OnPlayerTakeoff += OnTakeoff;
    }

    protected override void OnDisable()
    {
        Stunt_Backflip.OnBackflipLanded -= OnBackflipLanded;
        Player.OnPlayerContact -= OnContact;
        Player.OnPlayerTakeoff -= OnTakeoff;
    }

    void OnContact(Player player, GeometryUtils.ContactInfo contact) => m_nextLineCategory = contact.collider?.category ?? "";

    void OnTakeoff(Player player) => (m_lastLineCategory, m_nextLineCategory) = (m_nextLineCategory, "");

    void OnBackflipLanded(Player player, int consecutiveCount)
    {
        var rightPlace = (!requiresCaves || player.IsInCave) && Matches(requiredLineCategory, m_lastLineCategory);
        if (consecutiveCount >= requiredConsecutiveCount && IsRider(player) && rightPlace)
            IncrementCount(consecutiveCount / requiredConsecutiveCount);
    }
}
