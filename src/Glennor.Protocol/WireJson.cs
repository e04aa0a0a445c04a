using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Glennor.Protocol;

/// <summary>JSON as it travels: every public field under its own name, and never a null for a text or an array.</summary>
public static class WireJson
{
    static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,

        // Escaped, a Chinese character would take twice the room.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReplaceNulls } },
    };

    public static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), s_options);

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static object? Read(ReadOnlySpan<byte> json, Type type) => JsonSerializer.Deserialize(json, type, s_options);

    static void ReplaceNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { Get: { } get, Set: { } set })
                continue;

            if (member.PropertyType == typeof(string))
            {
                member.Get = owner => get(owner) ?? "";
                member.Set = (owner, text) => set(owner, text ?? "");
            }
            else if (member.PropertyType.IsArray)
            {
                var empty = Array.CreateInstanceFromArrayType(member.PropertyType, 0);
                member.Get = owner => get(owner) ?? empty;
            }
        }
    }
}
