namespace Glennor.Game;

/// <summary>The message box. While one is open, another message is dropped.</summary>
public sealed class Tip : BasePanel
{
    public Label text = null!;
    public Button CloseButton = null!;

    /// <summary>At 1, closing the box also quits the game.</summary>
    public int bools;

    /// <summary>Nothing reads it.</summary>
    public bool isaffirm;

    public static SceneObject? Show(string message) => PanelManager.Open<Tip>(PanelManager.UIstyle.Default, message);

    public override void OnInit()
    {
        layer = PanelManager.Layer.Tip;
        skinPath = "Tip";
    }

    public override void OnShow(params object[] para)
    {
        text = skin.Find<Label>("Scroll View/Viewport/Content/TipText");
        CloseButton = OnClick("CloseButton", OnOkClick);
        if (para is [string message])
            text.Text = message;
    }

    public void OnOkClick()
    {
        if (bools == 1)
            Application.Quit();
        Close();
    }
}
