using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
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
        TypeInfoResolver = WireShapes.Default.WithAddedModifier(ReplaceNulls),
    };

    /// <exception cref="NotSupportedException">The value's class is not among <see cref="WireShapes"/>.</exception>
    public static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, s_options.GetTypeInfo(value.GetType()));

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    /// <exception cref="NotSupportedException">The class is not among <see cref="WireShapes"/>.</exception>
    public static object? Read(ReadOnlySpan<byte> json, Type type) => JsonSerializer.Deserialize(json, s_options.GetTypeInfo(type));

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

/// <summary>
/// The classes that travel, with their readers and writers made as the game is compiled: every message, and the web
/// service's record of an account.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MsgAddChar))]
[JsonSerializable(typeof(MsgAim))]
[JsonSerializable(typeof(MsgBattleResult))]
[JsonSerializable(typeof(MsgBattleTimeout))]
[JsonSerializable(typeof(MsgChar))]
[JsonSerializable(typeof(MsgCreateRoom))]
[JsonSerializable(typeof(MsgDie))]
[JsonSerializable(typeof(MsgEnterBattle))]
[JsonSerializable(typeof(MsgEnterRoom))]
[JsonSerializable(typeof(MsgExpliciItem))]
[JsonSerializable(typeof(MsgFire))]
[JsonSerializable(typeof(MsgGameChat))]
[JsonSerializable(typeof(MsgGameNotice))]
[JsonSerializable(typeof(MsgGetAchieve))]
[JsonSerializable(typeof(MsgGetCreatObjcet))]
[JsonSerializable(typeof(MsgGetGameRoomInfo))]
[JsonSerializable(typeof(MsgGetInfo))]
[JsonSerializable(typeof(MsgGetName))]
[JsonSerializable(typeof(MsgGetRoomInfo))]
[JsonSerializable(typeof(MsgGetRoomList))]
[JsonSerializable(typeof(MsgGetText))]
[JsonSerializable(typeof(MsgGlobalServer))]
[JsonSerializable(typeof(MsgGlobalTestPlayer))]
[JsonSerializable(typeof(MsgGlobalWelcome))]
[JsonSerializable(typeof(MsgHit))]
[JsonSerializable(typeof(MsgInstantiateHuman))]
[JsonSerializable(typeof(MsgJoinAi))]
[JsonSerializable(typeof(MsgJoinBattle))]
[JsonSerializable(typeof(MsgJoinLoadBattle))]
[JsonSerializable(typeof(MsgKick))]
[JsonSerializable(typeof(MsgLeaveBattle))]
[JsonSerializable(typeof(MsgLeaveRoom))]
[JsonSerializable(typeof(MsgLogin))]
[JsonSerializable(typeof(MsgName))]
[JsonSerializable(typeof(MsgPeertopeerServer))]
[JsonSerializable(typeof(MsgPickUP))]
[JsonSerializable(typeof(MsgPing))]
[JsonSerializable(typeof(MsgPong))]
[JsonSerializable(typeof(MsgRegister))]
[JsonSerializable(typeof(MsgResurrection))]
[JsonSerializable(typeof(MsgSaveCreatObjcet))]
[JsonSerializable(typeof(MsgSaveText))]
[JsonSerializable(typeof(MsgScoreboardD))]
[JsonSerializable(typeof(MsgSeletEq))]
[JsonSerializable(typeof(MsgShop))]
[JsonSerializable(typeof(MsgStartBattle))]
[JsonSerializable(typeof(MsgSyncHuman))]
[JsonSerializable(typeof(MsgSyncPlayer))]
[JsonSerializable(typeof(MsgTestPlayer))]
[JsonSerializable(typeof(MsgUseSkill))]
[JsonSerializable(typeof(MsgWelcome))]
[JsonSerializable(typeof(Msggetversions))]
[JsonSerializable(typeof(Msgisping))]
[JsonSerializable(typeof(Msgscoreboard))]
[JsonSerializable(typeof(Msgselect))]
[JsonSerializable(typeof(PlayerData))]
public sealed partial class WireShapes : JsonSerializerContext;
