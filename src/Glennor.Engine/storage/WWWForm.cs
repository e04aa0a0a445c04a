namespace Glennor.Engine;

/// <summary>The fields of a form that a web request posts, in the order they were added.</summary>
public sealed class WWWForm
{
    readonly List<KeyValuePair<string, string>> m_fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => m_fields;

    public void AddField(string fieldName, string value) => m_fields.Add(new(fieldName, value));
}
