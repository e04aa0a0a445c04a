/*
 * Draws one toggle for each known profile and, below them, the text of the chosen one. The choice
 * is kept as an id and not as a profile, and Selected looks it up again on each use, so it
 * survives a profile object being replaced by a save or synchronisation.
 */
namespace Glennor.Game;

/// <summary>Lists the profiles of all devices, and saves or synchronises them on demand.</summary>
public sealed class DebugMenu_Profiles : DebugMenu
{
    const int ShownIdLength = 10;

    /// <summary>Empty for the merged view.</summary>
    string m_selectedUDID = "";

    float m_scrollPos;

    public override string Name => "Profiles";

    /// <summary>
    /// The device's own id is in neither dictionary and so ends at PersistentProfile, as does an id
    /// that has since vanished from both.
    /// </summary>
    Profile Selected => m_selectedUDID == ""
        ? GameState.TempProfile
        : GameState.OtherProfiles.GetValueOrDefault(m_selectedUDID)
            ?? GameState.InvalidProfiles.GetValueOrDefault(m_selectedUDID)
            ?? GameState.PersistentProfile;

    /// <summary>
    /// Active keeps an open page available after the title screen has gone, but not while tutorials
    /// are up.
    /// </summary>
    public override bool IsAvailable() =>
        GameState.IsInstantiated && (Session is null or { TitleScreenActive: true } || Active) && TutorialsAreAway;

    public override void Draw()
    {
        Profile own = GameState.PersistentProfile;
        if (FileManager.Instance?.CloudEnabled != true)
            DebugGui.Label("Cloud files not available", Red);
        // Green marks a button with work waiting: changes not yet saved here, a requested load
        // below.
        Button("Save", GameState.Save, color: own.IsModified ? Green : null);
        Button("Synchronise", GameState.Synchronise, color: GameState.IsLoadRequested ? Green : null);

        DrawToggle(own, "primary");
        foreach (Profile other in GameState.OtherProfiles.Values)
            DrawToggle(other, "other");
        foreach (Profile invalid in GameState.InvalidProfiles.Values)
            DrawToggle(invalid, "invalid", Red);
        // There is no separate merged entry when the device's own profile is itself the merged
        // one.
        if (own != GameState.TempProfile && DebugGui.Toggle(m_selectedUDID == "", $"Merged: {GameState.CoinCount}"))
            m_selectedUDID = "";

        m_scrollPos = DebugGui.ScrollBox(m_scrollPos, Selected.ToString(), 500, 120);
    }

    void DrawToggle(Profile profile, string category, Color? color = null)
    {
        // The Min keeps the range inside an id shorter than ten characters, which would otherwise
        // throw.
        string id = profile.UDID[..Math.Min(ShownIdLength, profile.UDID.Length)];
        string label =
            $"{id}... [{(profile.IsLive ? "live" : "cached")} {category} {profile.Date}]: {profile.Coins}{profile.Gemlets}";
        // Only a true result is acted on, so pressing the lit toggle leaves it chosen and the
        // group works like radio buttons.
        if (DebugGui.Toggle(m_selectedUDID == profile.UDID, label, color))
            m_selectedUDID = profile.UDID;
    }
}
