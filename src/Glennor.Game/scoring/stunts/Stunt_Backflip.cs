namespace Glennor.Game;

/// <summary>Counts the flips of one jump and scores them together on landing, lighting the flame by their number.</summary>
public sealed class Stunt_Backflip : Stunt
{
    public MountDescriptor[] mountDescriptors = [];
    public MountDescriptor defaultDescriptor = new();

    int m_currentCount;

    public delegate void OnBackflipLandedDelegate(Player player, int consecutiveCount);

    static readonly Listeners<OnBackflipLandedDelegate> s_landed = new();

    public static event OnBackflipLandedDelegate? OnBackflipLanded { add => s_landed.Add(value); remove => s_landed.Remove(value); }

    /// <summary>Raised by every fall, and by every landing without a flip.</summary>
    public static event Player.SimplePlayerDelegate? OnBackflipCancelled;

    public sealed class MountDescriptor : IMountRow
    {
        public string mountCategory = "";

        /// <summary>The texts for one flip, two flips and so on.</summary>
        public string[] descriptions = [];

        public string multiDescription = "Backflips!";

        /// <summary>Points for each flip.</summary>
        public float score = 50;

        // The texts for counts beyond the descriptions, by count, made with the stunt: made on landing, they would be garbage.
        string[] m_counted = [];

        string IMountRow.MountCategory => mountCategory;

        public string Describe(int flips) => flips <= descriptions.Length ? descriptions[flips - 1]
            : flips < m_counted.Length ? m_counted[flips] : $"{flips} {multiDescription}";

        internal void MakeTexts()
        {
            m_counted = new string[MostCountedFlips + 1];
            for (int flips = descriptions.Length + 1; flips <= MostCountedFlips; flips++)
                m_counted[flips] = $"{flips} {multiDescription}";
        }
    }

    // The texts of counts up to this are made ahead, which covers the jumps of play; a longer one makes its text on landing.
    const int MostCountedFlips = 16;

    public override void OnReset() => m_currentCount = 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultDescriptor.MakeTexts();
        foreach (var row in mountDescriptors)
            row.MakeTexts();
    }

    protected override void OnEnable()
    {
        Player.OnPlayerBackflip += OnBackflip;
        Player.OnPlayerLand += OnLand;
        Player.OnPlayerMount += OnMount;
        Player.OnPlayerTakeDamage += OnTakeDamage;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerBackflip -= OnBackflip;
        Player.OnPlayerLand -= OnLand;
        Player.OnPlayerMount -= OnMount;
        Player.OnPlayerTakeDamage -= OnTakeDamage;
    }

    void OnBackflip(Player player)
    {
        if (player is not PlayerSkierFrozen)
            m_currentCount++;
    }

    void OnLand(Player player) => CheckBackflip(player);

    void OnMount(Player previousPlayer, Player mountedPlayer) => CheckBackflip(previousPlayer);

    void OnTakeDamage(Player previousPlayer, Player player)
    {
        if (!player.IsHuman)
            return;
        OnBackflipCancelled?.Invoke(player);
        m_currentCount = 0;
    }

    void CheckBackflip(Player player)
    {
        var flips = m_currentCount;
        m_currentCount = 0;
        if (flips <= 0)
        {
            OnBackflipCancelled?.Invoke(player);
            return;
        }

        var row = MountedRow(mountDescriptors, player) ?? defaultDescriptor;
        Manager.AddScore(row.score * flips, row.Describe(flips), flips);
        player.Ignite((FlamePowerup.Level)Math.Min(flips, (int)FlamePowerup.Level.Blue));
        foreach (var handler in s_landed.Calling())
            handler(player, flips);
    }
}
