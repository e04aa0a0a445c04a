namespace Glennor.Engine;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    [Copied] bool m_isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown while it is on.</summary>
    public SceneObject? Checkmark { get; set; }

    /// <summary>Switching it on switches off its siblings of the same kind, and no click switches it off.</summary>
    public bool IsExclusive { get; set; }

    public bool IsOn
    {
        get => m_isOn;
        set
        {
            if (m_isOn == value)
                return;
            m_isOn = value;
            Checkmark?.SetActive(value);
            if (value && IsExclusive)
                SwitchOffSiblings();
            Changed?.Invoke(value);
        }
    }

    internal override void OnClick()
    {
        IsOn = IsExclusive || !IsOn;
        base.OnClick();
    }

    protected override void OnEnable() => Checkmark?.SetActive(m_isOn);

    void SwitchOffSiblings()
    {
        foreach (var sibling in Owner?.Parent?.Children.ToArray() ?? [])
        {
            if (sibling.GetComponent<Toggle>() is { IsExclusive: true } other && other != this)
                other.IsOn = false;
        }
    }
}
