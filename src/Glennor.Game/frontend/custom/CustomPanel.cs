namespace Glennor.Game;

/// <summary>The custom mode's screen: switches for coins, score and ground, and the player's own skin and sounds.</summary>
public sealed partial class CustomPanel : BasePanel
{
    /// <summary>The custom mode's switches, which last as long as the game scene.</summary>
    public sealed class Custom
    {
        public bool InfiniteCoinToggle;
        public bool FractionX10, FractionX100, FractionX1000;

        /// <summary>Unused: the ground switch is kept in the stored settings.</summary>
        public bool OriginalMap;

        /// <summary>Which of the player's own files have been loaded.</summary>
        public bool Texture_1, Audio_1, Audio_2, Audio_3;
    }

    const string Switches = "CustomSettingPanel";
    const string Files = "CustomPlayerPanel";
    const string EraseQuestion = "EraseQuestion";

    static SkiGameManager Session => SkiGameManager.Instance;

    public override void OnInit() => (skinPath, layer) = (nameof(CustomPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        var custom = Session.custom;
        Bind("InfiniteCoinToggle", custom.InfiniteCoinToggle, on => custom.InfiniteCoinToggle = on);
        Bind("FractionX10", custom.FractionX10, on => custom.FractionX10 = on);
        Bind("FractionX100", custom.FractionX100, on => custom.FractionX100 = on);
        Bind("FractionX1000", custom.FractionX1000, on => custom.FractionX1000 = on);
        Bind("OriginalMap", StoredSettings.GetInt(SkiGameManager.OriginalMapKey) != 0,
            on => StoredSettings.SetInt(SkiGameManager.OriginalMapKey, on ? 1 : 0));
        UpdateMultiplier();

        OnClick("CustomSettingButton", () => ShowFiles(false));
        OnClick("CustomPlayerButton", () =>
        {
            ShowFiles(true);
            OpenUserPanel();
        });
        OnClick("CustomUserButton", () => OpenUserPanel());
        OnClick("HomeButton", () => Session.ShowCustom = false);
        OnClick("GoLinkButton", () => OutwardLinks.Open(OutwardLinks.Channel)).Owner.SetActive(OutwardLinks.Channel != "");
        OnClick("DeleteDataButton", () => AskToErase(true));
        OnClick($"{EraseQuestion}/Shade/Box/EraseButton", EraseProgress);
        OnClick($"{EraseQuestion}/Shade/Box/KeepButton", () => AskToErase(false));
        AskToErase(false);
        SetUpFiles();
        ShowFiles(false);
    }

    // Whatever ends the mode, the home button or the back key, takes the panel with it.
    protected override void OnFrame()
    {
        if (!Session.ShowCustom)
            Close();
    }

    void EraseProgress()
    {
        AskToErase(false);
        GameState.DeleteAll();
        Tip.Show("Your progress has been erased.");
    }

    // Everything goes on one press, so a slip of the mouse must not be enough.
    void AskToErase(bool ask) => skin.Find(EraseQuestion)!.SetActive(ask);

    partial void OpenUserPanel();

    void ShowFiles(bool show)
    {
        skin.Find(Files)!.SetActive(show);
        skin.Find(Switches)!.SetActive(!show);
    }

    void Bind(string toggleName, bool isOn, Action<bool> store)
    {
        var toggle = skin.Find<Toggle>($"{Switches}/{toggleName}");
        toggle.IsOn = isOn;
        toggle.Changed += store;
        toggle.Changed += _ => UpdateMultiplier();
    }

    void UpdateMultiplier()
    {
        var custom = Session.custom;
        Session.customIncreaseMultiple = custom.FractionX1000 ? 1000 : custom.FractionX100 ? 100 : custom.FractionX10 ? 10 : 1;
        skin.Find<Label>($"{Switches}/GameScoreMultiplierText").Text = $"当前分数倍率:{Session.customIncreaseMultiple:N0}";
    }
}
