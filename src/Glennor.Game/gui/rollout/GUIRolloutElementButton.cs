namespace Glennor.Game;

/// <summary>An entry of the title's menu: it opens one window, closing the others, and is lit while that is open.</summary>
public abstract class GUIRolloutElementButton : GUIToggleButton
{
    /// <summary>Asked of the template: whether the menu has this entry at all.</summary>
    public virtual bool Available => true;

    protected abstract bool WindowOpen { get; set; }

    /// <summary>Done as the entry is switched on, before the other windows close.</summary>
    protected virtual void BeforeOpening()
    {
    }

    protected sealed override bool Toggled
    {
        get => WindowOpen;
        set
        {
            if (value)
            {
                BeforeOpening();
                Session.CloseMenuWindows();
            }

            WindowOpen = value;
        }
    }

    protected override void OnFrame() => UpdateToggled();
}
