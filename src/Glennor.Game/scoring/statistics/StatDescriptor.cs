namespace Glennor.Game;

/// <summary>Whether a record is the best single occurrence or the best run.</summary>
public enum StatDescriptorMode { Instance, Session }

/// <summary>A statistic worth showing after a run that broke its record.</summary>
public sealed class StatDescriptor
{
    public string key = "";

    /// <summary>Empty for the sum of all the key's variants.</summary>
    public string variant = "";

    public StatDescriptorMode mode;
    public string description = "";
    public string valueSuffix = "";

    int m_sessionStartValue;

    public int SessionStartValue => m_sessionStartValue;

    public int Value => mode == StatDescriptorMode.Session
        ? GameState.GetStatSessionMax(key, variant)
        : GameState.GetStatInstanceMax(key, variant);

    public void OnSessionStarted() => m_sessionStartValue = Value;
}
