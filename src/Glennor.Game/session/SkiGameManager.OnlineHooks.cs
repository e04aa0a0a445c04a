namespace Glennor.Game;

// Where the online layer joins the session's flow.
public sealed partial class SkiGameManager
{
    /// <summary>At the end of the start routine, offline: the notice and the account box.</summary>
    partial void OpenStartPanels();

    /// <summary>First in every frame: the account box shows on the title screen only.</summary>
    partial void UpdateMainMenuPanel();

    /// <summary>Last in every frame.</summary>
    partial void PairRacers();

    /// <summary>Before the local player is spawned. Each racer is to be given a <see cref="Welcome"/>.</summary>
    partial void SpawnRacers(Player template);

    partial void JoinRace(Player localPlayer);

    partial void OpenRacePanel();

    partial void OpenResultPanel();
}
