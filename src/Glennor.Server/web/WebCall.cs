namespace Glennor.Server;

/// <summary>One request: who makes it, and its parameters. One that is missing reads as empty.</summary>
sealed class WebCall(IPAddress address, Dictionary<string, string> fields)
{
    public IPAddress Address => address;

    public string this[string name] => fields.GetValueOrDefault(name, "");

    /// <summary>
    /// Null if a pair has no "=", or a name comes twice: the format has no escapes, so that is how a forged one looks.
    /// </summary>
    public static WebCall? Parse(IPAddress address, string body)
    {
        var fields = new Dictionary<string, string>();
        foreach (var pair in body.Length == 0 ? [] : body.Split('&'))
        {
            if (pair.Split('=', 2) is not [var name, var value] || !fields.TryAdd(name, value))
                return null;
        }

        return new WebCall(address, fields);
    }
}
