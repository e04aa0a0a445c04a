/*
 * Declares the static events through which other code hears what happens to a player, and the
 * Report methods with which the forms raise them. Some events pass add and remove on to a
 * Listeners object, whose Calling() is walked to raise them; the others are ordinary events raised
 * by Invoke. A method that is handed the next form mostly judges by that form whether the local
 * human is concerned, and the rest ask this player. The events are static, so a subscription
 * outlasts the player object and the subscriber has to remove it.
 */
namespace Glennor.Game;

// Events are raised once the new form is complete, and for the local human only unless noted.
// A previous player is back in the pool by then, but can still be read.
public partial class Player
{
    public delegate void SimplePlayerDelegate(Player player);
    public delegate void OnCollisionDelegate(Player player, GeometryUtils.ContactInfo contactInfo);
    /// <summary>
    /// Shared by falls and by changes such as freezing; the first argument is the form that was
    /// hurt, the second the one that took over.
    /// </summary>
    public delegate void OnTakeDamageDelegate(Player previousPlayer, Player player);
    public delegate void OnFreezeDelegate(Player previousPlayer, PlayerSkierFrozen frozenPlayer);
    public delegate void OnSnowballDelegate(Player previousPlayer, PlayerSnowball snowballPlayer);
    public delegate void OnMountDelegate(Player previousPlayer, Player mountedPlayer);
    public delegate void OnDisountDelegate(PlayerSkierMounted mountedPlayer, Player player);
    public delegate void OnHitHazardDelegate(Player previousPlayer, Player player, Hazard hazard);
    public delegate void OnAttachDelegate(Player player, Attachment attachment);
    public delegate void OnIgniteDelegate(Player player, FlamePowerup.Level ignitionLevel);

    // Lines of commentary join and leave these in play, which a plain event's delegates would make garbage of.
    static readonly Listeners<SimplePlayerDelegate> s_follow = new();
    static readonly Listeners<OnFreezeDelegate> s_freeze = new();
    static readonly Listeners<OnMountDelegate> s_mount = new();
    static readonly Listeners<OnHitHazardDelegate> s_hitHazard = new();
    static readonly Listeners<OnAttachDelegate> s_attach = new();
    static readonly Listeners<OnTakeDamageDelegate> s_takeDamage = new();

    // Every hurdle joins it as it first wakes, many of them in play: a plain event would copy all its handlers at each.
    static readonly Listeners<SimplePlayerDelegate> s_land = new();

    /// <summary>
    /// With its own add and remove the event has no delegate to invoke, so raising it means walking
    /// s_land.
    /// </summary>
    public static event SimplePlayerDelegate? OnPlayerLand
    {
        add => s_land.Add(value);
        remove => s_land.Remove(value);
    }

    public static event SimplePlayerDelegate? OnPlayerHardLanding;
    public static event SimplePlayerDelegate? OnPlayerTakeoff;
    public static event SimplePlayerDelegate? OnPlayerBackflip;
    public static event SimplePlayerDelegate? OnPlayerIgnoreFreeze;

    public static event SimplePlayerDelegate? OnPlayerFollow
    {
        add => s_follow.Add(value);
        remove => s_follow.Remove(value);
    }

    public static event OnCollisionDelegate? OnPlayerContact;
    public static event OnCollisionDelegate? OnPlayerBreakLine;

    public static event OnFreezeDelegate? OnPlayerFreeze
    {
        add => s_freeze.Add(value);
        remove => s_freeze.Remove(value);
    }

    public static event OnSnowballDelegate? OnPlayerSnowball;

    public static event OnMountDelegate? OnPlayerMount
    {
        add => s_mount.Add(value);
        remove => s_mount.Remove(value);
    }

    public static event OnHitHazardDelegate? OnPlayerHitHazard
    {
        add => s_hitHazard.Add(value);
        remove => s_hitHazard.Remove(value);
    }

    public static event OnAttachDelegate? OnPlayerAttach
    {
        add => s_attach.Add(value);
        remove => s_attach.Remove(value);
    }

    public static event OnIgniteDelegate? OnPlayerIgnite;

    /// <summary>A fall is reported for every player, partner and rivals included.</summary>
    public static event OnTakeDamageDelegate? OnPlayerTakeDamage
    {
        add => s_takeDamage.Add(value);
        remove => s_takeDamage.Remove(value);
    }

    /// <summary>Reported for every player.</summary>
    public static event OnDisountDelegate? OnPlayerDismount;

    /// <summary>Open to subscribers; nothing raises it.</summary>
#pragma warning disable CS0067 // Nothing in the game raises it.
    public static event SimplePlayerDelegate? OnPlayerIgniteFromGlide;
#pragma warning restore CS0067

    /// <summary>
    /// Does its own IsHuman test and loop, because Report needs a delegate and this event has none
    /// to give.
    /// </summary>
    protected void ReportLanding()
    {
        if (!IsHuman)
            return;
        foreach (var handler in s_land.Calling())
            handler(this);
    }

    protected void ReportHardLanding() => Report(OnPlayerHardLanding);

    protected void ReportTakeoff() => Report(OnPlayerTakeoff);

    protected void ReportBackflip() => Report(OnPlayerBackflip);

    protected void ReportIgnoredFreeze() => Report(OnPlayerIgnoreFreeze);

    /// <summary>
    /// Skips the IsHuman test that ReportDamage makes on the same listeners, so a handler that
    /// cares only for the local human must check for itself.
    /// </summary>
    protected void ReportFall(Player fallen)
    {
        foreach (var handler in s_takeDamage.Calling())
            handler(this, fallen);
    }

    /// <summary>
    /// Static, as both forms are passed in, and without an IsHuman test.
    /// </summary>
    protected static void ReportDismount(PlayerSkierMounted rider, Player skier) => OnPlayerDismount?.Invoke(rider, skier);

    /// <summary>
    /// Asks the new form, which holds the slot by now. A rival that freezes is therefore silent
    /// here, while a rival that falls is still reported by ReportFall.
    /// </summary>
    protected void ReportDamage(Player next)
    {
        if (!next.IsHuman)
            return;
        foreach (var handler in s_takeDamage.Calling())
            handler(this, next);
    }

    /// <summary>
    /// Raises two events for one freeze, damage first and then the freeze itself, so a listener to
    /// both is called twice and in that order.
    /// </summary>
    protected void ReportFreeze(PlayerSkierFrozen frozen)
    {
        ReportDamage(frozen);
        if (!frozen.IsHuman)
            return;
        foreach (var handler in s_freeze.Calling())
            handler(this, frozen);
    }

    /// <summary>
    /// Damage goes out first, as for a freeze. ReportDamage returns early only from itself, so the
    /// human test has to be made again here.
    /// </summary>
    protected void ReportSnowball(PlayerSnowball snowball)
    {
        ReportDamage(snowball);
        if (snowball.IsHuman)
            OnPlayerSnowball?.Invoke(this, snowball);
    }

    /// <summary>
    /// Receives the event's delegate as it stood when the caller read it; it is null when nobody
    /// has subscribed.
    /// </summary>
    void Report(SimplePlayerDelegate? listeners)
    {
        if (IsHuman)
            listeners?.Invoke(this);
    }
}
