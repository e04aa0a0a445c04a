namespace Glennor.Game;

/// <summary>A widget screen: this component on the UI root, and a copy of its skin on the canvas.</summary>
public abstract class BasePanel : Component
{
    /// <summary>The resource path of the skin's template; set in <see cref="OnInit"/>, as is the layer.</summary>
    public string skinPath = "";

    public PanelManager.Layer layer;
    public SceneObject skin = null!;

    /// <summary>Its name among the stacked panels.</summary>
    public string name = "";

    public virtual void OnInit() { }

    public virtual void OnShow(params object[] para) { }

    public virtual void OnClose() { }

    public SceneObject Init() =>
        skin = ResManager.LoadPrefab(skinPath)?.Instantiate()
            ?? throw new InvalidOperationException($"There is no skin \"{skinPath}\".");

    public void Close() => PanelManager.Close(GetType().Name);

    public void show() => skin.SetActive(true);

    /// <summary>The panel stays registered.</summary>
    public void hide() => skin.SetActive(false);

    public void fadeout()
    {
    }

    public void FunctionClose() => PanelManager.FunctionClose(1);

    /// <summary>Finds a button of the skin and adds a listener to it.</summary>
    protected Button OnClick(string path, Action listener)
    {
        var button = skin.Find<Button>(path);
        button.Clicked += listener;
        return button;
    }
}
