namespace Glennor.Game;

/// <summary>Shows the developers' menus when the backquote key is pressed. Only a Debug build puts one in the game.</summary>
public sealed class DebugMenuHost : Component
{
    const char ToggleKey = '`';
    const string InputLock = "debug_menus";
    const float TabWidth = 120;
    const float TabHeight = 28;

    readonly DebugMenu[] m_menus = [new DebugMenu_Cheats(), new DebugMenu_Profiles(), new DebugMenu_Reset(),
        new DebugMenu_TestFlightFeedback()];
    SkiGameManager? m_lockedSession;

    public IReadOnlyList<DebugMenu> Menus => m_menus;

    protected override void OnFrame()
    {
        if (Input.TypedText.Contains(ToggleKey))
            Toggle();
        if (m_lockedSession == null)
            return;

        List<DebugMenu> available = [.. m_menus.Where(menu => menu.IsAvailable())];
        if (available.Count == 0)
            DebugGui.Label("The developer menus open on the title screen.");
        foreach (DebugMenu tab in available)
        {
            if (DebugGui.Button(tab.Active ? $"[ {tab.Name} ]" : tab.Name, TabWidth, TabHeight))
                Array.ForEach(m_menus, menu => menu.Active = menu == tab && !tab.Active);
        }

        if (available.Find(menu => menu.Active) is { } open)
        {
            open.Update();
            open.Draw();
        }
    }

    protected override void OnDestroy() => Array.ForEach(m_menus, menu => menu.Dispose());

    /// <summary>While the menus are up the game takes no presses, or each would also hit whatever lies behind them.</summary>
    void Toggle()
    {
        m_lockedSession?.RemoveInputLock(InputLock);
        m_lockedSession = m_lockedSession == null ? SkiGameManager.Instance : null;
        m_lockedSession?.AddInputLock(InputLock);
    }
}
