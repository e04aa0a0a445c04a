/*
 * Shows the chosen option as a caption and, on a click, builds a temporary list of rows under the
 * canvas's own object. Choosing a row closes the list and then sets Value, which raises Changed
 * only if the index differs. Caption and RowTemplate must be set before use.
 */
namespace Glennor.Engine;

/// <summary>A button that opens a list of options over everything else on its canvas.</summary>
public sealed class Dropdown : Button
{
    const float Gap = 8;

    [Copied] int m_value;
    SceneObject? m_list;

    public event Action<int>? Changed;

    public List<string> Options { get; set; } = [];
    public Label Caption { get; set; } = null!;

    /// <summary>A button with a label below it, copied for each option.</summary>
    public Button RowTemplate { get; set; } = null!;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => m_value;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (m_value == value)
                return;
            m_value = value;
            Changed?.Invoke(value);
        }
    }

    internal override void ArrangeChildren()
    {
        // Options can shrink without Value being clamped again, hence the check.
        Caption.Text = m_value < Options.Count ? Options[m_value] : "";
        base.ArrangeChildren();
    }

    internal override void OnClick()
    {
        m_list = Canvas!.Owner.Child("Dropdown List");
        m_list.Add(new Button { Color = Color.Clear, IsModal = true, Shortcuts = [Key.Escape] }).Clicked += CloseList;

        var height = Options.Count * (RowTemplate.Place.Size.Y + Gap / 2);
        // Opens downwards if there is room, otherwise upwards. Five rows of 40 need 5 * 44 = 220,
        // so the button's lower edge must be at 228 or higher.
        var y = Bounds.Y >= height + Gap ? Bounds.Y - Gap - height : Bounds.Max.Y + Gap;
        var rows = m_list.Child("Rows");
        rows.Add(new ListLayout { Place = Place.At(TextAnchor.LowerLeft, Bounds.Width, height, Bounds.X, y), Spacing = Gap / 2 });
        for (var i = 0; i < Options.Count; i++)
            AddRow(rows, i);
        base.OnClick();
    }

    /// <summary>
    /// The list hangs from the canvas, not from this object, so it has to be closed explicitly.
    /// </summary>
    protected override void OnDisable() => CloseList();

    void AddRow(SceneObject rows, int index)
    {
        var row = RowTemplate.Instantiate(rows);
        row.Owner.Name = Options[index];
        row.Owner.GetComponentInChildren<Label>()!.Text = Options[index];
        row.Clicked += () =>
        {
            CloseList();
            Value = index;
        };
    }

    void CloseList() => m_list?.Destroy();
}
