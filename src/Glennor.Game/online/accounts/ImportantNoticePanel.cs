namespace Glennor.Game;

/// <summary>A notice at the start of every session, until the player ticks that it need not come again.</summary>
public sealed class ImportantNoticePanel : BasePanel
{
    public const string NotpromptKey = "Notprompt";

    public override void OnInit() => (skinPath, layer) = (nameof(ImportantNoticePanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        OnClick("Card/CloseButton", Close);
        var toggle = skin.Find<Toggle>("Card/NotpromptToggle");
        toggle.IsOn = StoredSettings.GetInt(NotpromptKey) == 1;
        toggle.Changed += on => StoredSettings.SetInt(NotpromptKey, on ? 1 : 0);
    }
}
